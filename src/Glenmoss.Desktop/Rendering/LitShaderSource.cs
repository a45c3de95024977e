namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// The GLSL 330 programs of the lit pass: per-pixel directional and point lights over an ambient
/// term, emission, and fog by distance from the camera. Positions, normals and lights are in
/// engine world space.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxLights = 4;

    public const string Vertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The vertex program for instanced draws: each instance brings its model matrix as an attribute
    /// and mvp holds only view and projection. The normal matrix is the model's cofactor matrix (the
    /// inverse transpose up to a positive factor for unmirrored models; the fragment program normalises).
    /// </summary>
    public const string InstancedVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceTransform);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = cofactor * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment =
        """
        #version 330
        #define MAX_LIGHTS 4
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 ambient;
        uniform int lightCount;
        // xyz: direction the light travels (w = 0) or the light's position (w = 1).
        uniform vec4 lightVector[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        uniform vec3 viewPosition;
        // 0 none, 1 linear, 2 exponential, 3 exponential squared.
        uniform int fogMode;
        uniform vec3 fogColor;
        // density, start, end.
        uniform vec3 fogParams;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 colour = base.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                vec3 light = ambient;
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 toLight;
                    float reach = 1.0;
                    if (lightVector[i].w == 0.0) toLight = -normalize(lightVector[i].xyz);
                    else
                    {
                        vec3 d = lightVector[i].xyz - fragPosition;
                        float dist = length(d);
                        toLight = d / max(dist, 1e-4);
                        reach = clamp(1.0 - dist / lightRange[i], 0.0, 1.0);
                        reach *= reach;
                    }
                    light += lightColor[i] * max(dot(n, toLight), 0.0) * reach;
                }
                colour = colour * light;
            }
            colour += emission;
            if (fogMode != 0)
            {
                float dist = length(viewPosition - fragPosition);
                float f;
                if (fogMode == 1) f = (fogParams.z - dist) / max(fogParams.z - fogParams.y, 1e-4);
                else if (fogMode == 2) f = exp(-fogParams.x * dist);
                else { float e = fogParams.x * dist; f = exp(-e * e); }
                colour = mix(fogColor, colour, clamp(f, 0.0, 1.0));
            }
            finalColor = vec4(colour, base.a);
        }
        """;
}
