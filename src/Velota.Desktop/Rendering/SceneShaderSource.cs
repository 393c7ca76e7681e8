namespace Velota.Desktop.Rendering;

/// <summary>
/// The one GLSL program every 3D surface is drawn with, compiled in variants by defines.
/// Lighting is worked out per vertex, which is exact for flat-shaded low-poly models and keeps
/// the per-pixel work small on software rasterisers. Fog goes by depth along the view rather than
/// by distance: depth is linear across a triangle, so worked out per vertex it interpolates
/// exactly even over the long ground and road triangles, and each pixel only clamps it. Only the
/// TEXTURED variants fetch a texture; the others take the colour from the vertices alone.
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
        uniform vec3 cameraPosition;
        // Fog as a plane in front of the camera: clamp(dot(offset, xyz) + w); see FrameLighting.
        uniform vec4 fogPlane;

        out vec4 fragColor;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        out float fragFog;

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            // Unclamped, so the value stays linear across the triangle; the offset is taken first
            // because far along the road the world coordinates are large next to their difference.
            fragFog = dot(world.xyz - cameraPosition, fogPlane.xyz) + fogPlane.w;
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #endif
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
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        in float fragFog;

        uniform vec3 fogColor;

        out vec4 finalColor;

        void main()
        {
        #ifdef TEXTURED
            vec4 color = fragColor * texture(texture0, fragTexCoord);
        #else
            vec4 color = fragColor;
        #endif
            float fog = clamp(fragFog, 0.0, 1.0);
            finalColor = vec4(mix(color.rgb, fogColor, fog), color.a);
        }
        """;
}
