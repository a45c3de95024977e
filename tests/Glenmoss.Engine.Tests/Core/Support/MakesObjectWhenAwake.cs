namespace Glenmoss.Engine.Tests.Core.Support;

/// <summary>Creates a tagged object in its Awake and notes whether the scene's last object was findable then.</summary>
public sealed class MakesObjectWhenAwake : Behaviour
{
    public string NewName = "";
    public string NewTag = "Untagged";
    public bool SawLastObject;

    protected internal override void Awake()
    {
        SawLastObject = GameObject.Find("Last") != null;
        new GameObject(NewName).Tag = NewTag;
    }
}
