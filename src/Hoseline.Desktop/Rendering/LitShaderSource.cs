namespace Hoseline.Desktop.Rendering;

/// <summary>
/// The GLSL of the lit surface shader. Per pixel: the sun and ambient, up to eight point
/// lights, the texture tinted by the material colour, emission added on top, then linear fog by
/// distance. Kept lean: a software rasteriser pays for every instruction on every pixel.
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

    public const string Fragment = """
        #version 330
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
        uniform int lightCount;
        uniform vec4 lightPositions[8];
        uniform vec3 lightColors[8];
        out vec4 finalColor;
        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 normal = normalize(fragNormal);
            vec3 light = ambient + sunColor * max(dot(normal, -sunDirection), 0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPositions[i].xyz - fragPosition;
                float distance = length(toLight);
                float fade = clamp(1.0 - distance * lightPositions[i].w, 0.0, 1.0);
                light += lightColors[i] * (fade * fade * max(dot(normal, toLight / max(distance, 0.001)), 0.0));
            }
            vec3 color = surface.rgb * light + emission;
            float fog = clamp((distance(viewPos, fragPosition) - fogRange.x) * fogRange.y, 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), surface.a);
        }
        """;
}
