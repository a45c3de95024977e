/*
 * Loads the lit GLSL program, plain or instanced, and feeds its uniforms. The constructor looks up
 * the uniform locations once, and SetScene and SetMaterial write through them afterwards. Uniform
 * values belong to one GL program, so each instance needs its own SetScene call and keeps its own
 * record of the last material sent. That record holds only while SetMaterial is the sole writer of
 * the emission and unlit uniforms.
 */
using System.Numerics;
using Glenmoss.Engine;
using Raylib_cs;
using Color = Glenmoss.Engine.Color;
using Shader = Raylib_cs.Shader;

namespace Glenmoss.Desktop.Rendering;

/// <summary>The lit shader on the GPU and its uniforms: scene-wide ones once a frame, the material's per draw.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _emission, _unlit, _ambient, _lightCount, _lightVector, _lightColor, _lightRange,
        _viewPosition, _fogMode, _fogColor, _fogParams;
    /// <summary>
    /// NaN compares unequal to everything, and the -1 below is neither 0 nor 1, so the first
    /// SetMaterial call uploads both uniforms.
    /// </summary>
    private Vector3 _lastEmission = new(float.NaN);
    private int _lastUnlit = -1;

    /// <param name="instanced">The variant for instanced draws, whose model matrices come per instance.</param>
    public LitShader(bool instanced = false)
    {
        Shader = Raylib.LoadShaderFromMemory(instanced ? LitShaderSource.InstancedVertex : LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile.");
        if (instanced)
        {
            // raylib's instanced draw feeds the per-instance matrices to the model matrix's location.
            InstanceTransformLocation = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
            if (InstanceTransformLocation < 0) throw new InvalidOperationException("The instanced lit shader has no instance transform.");
            // Locs points to native memory, so writing through the struct copy that the property
            // returns still changes the table raylib reads when drawing.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = InstanceTransformLocation;
        }
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _lightCount = Raylib.GetShaderLocation(Shader, "lightCount");
        _lightVector = Raylib.GetShaderLocation(Shader, "lightVector");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _lightRange = Raylib.GetShaderLocation(Shader, "lightRange");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _fogMode = Raylib.GetShaderLocation(Shader, "fogMode");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogParams = Raylib.GetShaderLocation(Shader, "fogParams");
    }

    public Shader Shader { get; }

    /// <summary>The first of the four attribute locations of the instance matrix (instanced variant only; else −1).</summary>
    public int InstanceTransformLocation { get; } = -1;

    public void SetScene(RenderSettings settings, IReadOnlyList<Light> lights, Vector3 cameraPosition)
    {
        SetVec3(_ambient, Rgb(settings.AmbientLight));
        SetVec3(_viewPosition, cameraPosition);

        // Lights past the limit are dropped in list order: of six, the last two have no effect.
        // MaxLights must equal MAX_LIGHTS in the fragment program, which sizes the uniform arrays.
        int count = Math.Min(lights.Count, LitShaderSource.MaxLights);
        var vectors = stackalloc Vector4[LitShaderSource.MaxLights];
        var colours = stackalloc Vector3[LitShaderSource.MaxLights];
        var ranges = stackalloc float[LitShaderSource.MaxLights];
        for (int i = 0; i < count; i++)
        {
            var light = lights[i];
            // The w component tells the fragment program which kind it has: 0 for a direction of
            // travel, 1 for a world position that fades with distance.
            vectors[i] = light.Type == LightType.Directional
                ? new Vector4(light.Transform.Forward, 0f)
                : new Vector4(light.Transform.Position, 1f);
            colours[i] = Rgb(light.Color) * light.Intensity;
            // The fragment program divides distance by range, so a range of zero or less is raised
            // to 0.001.
            ranges[i] = MathF.Max(light.Range, 1e-3f);
        }
        Raylib.SetShaderValue(Shader, _lightCount, &count, ShaderUniformDataType.Int);
        // With no lights the arrays keep their old contents, which the fragment loop does not read
        // because lightCount is 0.
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, _lightVector, vectors, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, _lightColor, colours, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _lightRange, ranges, ShaderUniformDataType.Float, count);
        }

        // These numbers select the branches on fogMode in the fragment program, so both sides must
        // change together. Fog switched off gives 0 whatever the mode.
        int fog = !settings.Fog ? 0 : settings.FogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        Raylib.SetShaderValue(Shader, _fogMode, &fog, ShaderUniformDataType.Int);
        SetVec3(_fogColor, Rgb(settings.FogColor));
        // Packed as the fragment program unpacks it: x density, y start, z end.
        SetVec3(_fogParams, new Vector3(settings.FogDensity, settings.FogStartDistance, settings.FogEndDistance));
    }

    public void SetMaterial(Color emissionColour, bool isUnlit)
    {
        // Alpha acts as strength: (1, 0.5, 0) with alpha 0.5 is sent as (0.5, 0.25, 0).
        var emission = Rgb(emissionColour) * emissionColour.A;
        if (emission != _lastEmission)
        {
            SetVec3(_emission, emission);
            _lastEmission = emission;
        }
        int unlit = isUnlit ? 1 : 0;
        if (unlit != _lastUnlit)
        {
            Raylib.SetShaderValue(Shader, _unlit, &unlit, ShaderUniformDataType.Int);
            _lastUnlit = unlit;
        }
    }

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
