using System.Numerics;

namespace Glenmoss.Engine.Tests.Core.Support;

public enum ProbeMode { Off, Slow, Fast }

/// <summary>A behaviour with one member of every kind a scene file can set.</summary>
public sealed class Probe : Behaviour
{
    public int Count;
    public float Speed;
    public bool Flag;
    public string? Label;
    public Vector2 Offset;
    public Vector3 Target;
    public Color Tint;
    public ProbeMode Mode;
    public ProbeMode OtherMode;
    public List<int> Numbers = new();
    public string[] Words = [];
    public GameObject? Other;
    public Transform? OtherTransform;
    public Probe? OtherProbe;
    public List<GameObject> Many = new();
    public GameObject? Template;
    public Texture? Picture;
    public float? Optional;
    public ProbeSettings? Settings;
    public int Level { get; set; }
}

/// <summary>A nested record set as a JSON object.</summary>
public sealed class ProbeSettings
{
    public float Weight;
    public string Name = "";
}
