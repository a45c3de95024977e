namespace Glenmoss.Engine;

/// <summary>
/// Draws a mesh with a material. Mesh names: the primitives "Cube", "Sphere", "Cylinder",
/// "Capsule", "Plane", "Quad", or a named prop mesh that the content defines.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    public string Mesh { get; set; } = "Cube";
    public Material Material { get; set; } = new();
    public bool CastShadows { get; set; } = true;
}
