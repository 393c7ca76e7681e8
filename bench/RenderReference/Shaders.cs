/// <summary>Lighting per vertex, fog per pixel from the distance to the camera.</summary>
internal static class Shaders
{
    /// <summary>
    /// The names vertexPosition, mvp, matModel and matNormal are the ones raylib binds by default,
    /// so they must stay. sunDirection points the way the light travels and must arrive normalized;
    /// brightness runs from 0.45 facing away to 1.15 facing the sun.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 sunDirection;
        uniform vec3 cameraPosition;
        out vec4 fragColor;
        out vec3 fragFromCamera;
        void main()
        {
            vec3 normal = normalize(mat3(matNormal) * vertexNormal);
            float facing = max(dot(normal, -sunDirection), 0.0);
            fragColor = vec4(vertexColor.rgb * (0.45 + 0.7 * facing), vertexColor.a);
            fragFromCamera = (matModel * vec4(vertexPosition, 1.0)).xyz - cameraPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The length is taken here because distance doesn't interpolate linearly across large
    /// triangles. With fogLine (0.01, -0.6), fog is 0 up to distance 60, 0.5 at 110 and 1 from 160.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec4 fragColor;
        in vec3 fragFromCamera;
        uniform vec3 fogColor;
        uniform vec2 fogLine;
        out vec4 finalColor;
        void main()
        {
            float fog = clamp(length(fragFromCamera) * fogLine.x + fogLine.y, 0.0, 1.0);
            finalColor = vec4(mix(fragColor.rgb, fogColor, fog), fragColor.a);
        }
        """;
}
