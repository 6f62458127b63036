namespace Hoseline.Desktop.Rendering;

/// <summary>
/// The GLSL of the lit surface shader. Per pixel: the sun and ambient, up to eight point
/// lights, the texture tinted by the material colour, emission added on top, then linear fog by
/// distance. Kept lean: a software rasteriser pays for every instruction on every pixel, and
/// a loop over a uniform count costs even when it runs no times, so each variant has a fixed
/// number of light slots, unrolled, and views without point lights get none.
/// </summary>
public static class LitShaderSource
{
    public const int MaxPointLights = 8;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The light-slot counts there are variants for, smallest first.</summary>
    public static readonly int[] Variants = [0, 2, 4, MaxPointLights];

    /// <summary>The variant with room for this many lights.</summary>
    public static int VariantFor(int lights) => Array.FindIndex(Variants, slots => slots >= lights) is var i and >= 0 ? i : Variants.Length - 1;

    /// <summary>The fragment shader with this many point-light slots; unused slots must be black.</summary>
    public static string Fragment(int lightSlots) =>
        $"#version 330\n#define LIGHTS {lightSlots}\n" + FragmentBody;

    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec4 lightPositions[LIGHTS + 1];
        uniform vec3 lightColors[LIGHTS + 1];
        out vec4 finalColor;
        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 normal = normalize(fragNormal);
            vec3 light = ambient + sunColor * max(dot(normal, -sunDirection), 0.0);
        #if LIGHTS > 0
            for (int i = 0; i < LIGHTS; i++)
            {
                vec3 toLight = lightPositions[i].xyz - fragPosition;
                float distance = length(toLight);
                float fade = clamp(1.0 - distance * lightPositions[i].w, 0.0, 1.0);
                light += lightColors[i] * (fade * fade * max(dot(normal, toLight / max(distance, 0.001)), 0.0));
            }
        #endif
            vec3 color = surface.rgb * light + emission;
            float fog = clamp((distance(viewPos, fragPosition) - fogRange.x) * fogRange.y, 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), surface.a);
        }
        """;
}
