namespace Hoseline.Desktop.Rendering;

/// <summary>
/// The GLSL of the lit surface shader. The sun is worked out at the corners and blended across
/// (the same for the flat faces most of the world is made of, and a pixel's normal and dot
/// product the less for the plainest variant); per pixel: ambient, up to eight point lights, the
/// texture tinted by the material colour, emission added on top, then linear fog by distance; the shadowed variants dim the sun where the shadow map says something stands
/// between it and the pixel. Kept lean: a software rasteriser pays for every instruction on every pixel, and
/// a loop over a uniform count costs even when it runs no times, so each variant has a fixed
/// number of light slots, unrolled, and views without point lights get none.
/// </summary>
public static class LitShaderSource
{
    public const int MaxPointLights = 8;

    /// <summary>The vertex shader; the shadowed one also places each corner in the shadow map.</summary>
    public static string Vertex(bool shadowed) =>
        "#version 330\n" + (shadowed ? "#define SHADOW\n" : "") + VertexBody;

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec3 sunDirection;
        out vec3 fragPosition;
        out float fragSun;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        #ifdef SHADOW
        uniform mat4 lightViewProjection;
        out vec3 fragInShadowMap;
        #endif
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
        #ifdef SHADOW
            fragInShadowMap = (lightViewProjection * vec4(fragPosition, 1.0)).xyz * 0.5 + 0.5;
        #endif
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragSun = max(dot(normalize(fragNormal), -sunDirection), 0.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The light-slot counts there are variants for, smallest first.</summary>
    public static readonly int[] Variants = [0, 2, 4, MaxPointLights];

    /// <summary>The variant with room for this many lights.</summary>
    public static int VariantFor(int lights) => Array.FindIndex(Variants, slots => slots >= lights) is var i and >= 0 ? i : Variants.Length - 1;

    /// <summary>The fragment shader with this many point-light slots; unused slots must be black.</summary>
    public static string Fragment(int lightSlots, bool shadowed) =>
        $"#version 330\n#define LIGHTS {lightSlots}\n" + (shadowed ? "#define SHADOW\n" : "") + FragmentBody;

    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in float fragSun;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec4 lightPositions[LIGHTS + 1];
        uniform vec3 lightColors[LIGHTS + 1];
        out vec4 finalColor;
        #ifdef SHADOW
        in vec3 fragInShadowMap;
        uniform sampler2DShadow shadowMap;
        #endif
        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse;
            float sun = fragSun;
        #ifdef SHADOW
            // Outside the map nothing is known to stand in the way; the bias grows as the sun grazes the surface.
            if (sun > 0.0 && all(greaterThan(fragInShadowMap, vec3(0.0))) && all(lessThan(fragInShadowMap, vec3(1.0))))
            {
                sun *= texture(shadowMap, vec3(fragInShadowMap.xy, fragInShadowMap.z - 0.0004 - 0.0016 * (1.0 - sun)));
            }
        #endif
            vec3 light = ambient + sunColor * sun;
        #if LIGHTS > 0
            vec3 normal = normalize(fragNormal);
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
