namespace Velota.Desktop.Rendering;

/// <summary>
/// The one GLSL program every 3D surface is drawn with, compiled in variants by defines.
/// Lighting is worked out per vertex, which is exact for flat-shaded low-poly models and keeps
/// the per-pixel work small on software rasterisers; fog is worked out per pixel because the
/// ground and road triangles are long enough for per-vertex fog to show.
/// </summary>
internal static class SceneShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 tint;
        uniform vec4 uvTransform;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 asphaltColor;
        uniform vec3 dirtColor;

        out vec4 fragColor;
        out vec2 fragTexCoord;
        out vec3 fragWorld;

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #ifdef ROAD
            vec4 surface = vec4(mix(asphaltColor, dirtColor, clamp(vertexColor.r, 0.0, 1.0)), vertexColor.a) * tint;
        #else
            vec4 surface = vertexColor * tint;
        #endif
        #ifdef LIT
            vec3 normal = normalize(mat3(matNormal) * vertexNormal);
            float facing = max(dot(normal, -sunDirection), 0.0);
            surface.rgb *= ambientColor + sunColor * facing;
        #endif
            fragColor = surface;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec4 fragColor;
        in vec2 fragTexCoord;
        in vec3 fragWorld;

        uniform sampler2D texture0;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;

        out vec4 finalColor;

        void main()
        {
            vec4 color = fragColor * texture(texture0, fragTexCoord);
            float distance = length(fragWorld - cameraPosition);
            float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
            finalColor = vec4(mix(color.rgb, fogColor, fog), color.a);
        }
        """;
}
