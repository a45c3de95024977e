namespace Glenmoss.Engine.Tests.Core.Support;

/// <summary>A behaviour with references and lists, to check what a copy made by Instantiate points to.</summary>
public sealed class Linker : Behaviour
{
    public GameObject? Target;
    public Transform? Part;
    public Linker? Peer;
    public GameObject? Outside;
    public List<GameObject> Items = new();
    public int[] Numbers = [];
    public int Count { get; set; }
    private int _notCopied = 5;
    public bool ParentKnownWhenAwake;

    public int NotCopied { get => _notCopied; set => _notCopied = value; }

    protected internal override void Awake() => ParentKnownWhenAwake = Transform.Parent != null;
}
