using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Clears a finished level from the screen, sparing the objects that outlive it.</summary>
public static class LevelCleanup
{
    /// <summary>Objects that the clean-up never removes, by name.</summary>
    public static readonly IReadOnlySet<string> SparedNames = new HashSet<string>(StringComparer.Ordinal)
    {
        "AudioManager", "Code", "MainGameCamera", "Plan2D", "Directional light", "Audio: music", "TalkingData", "Admob",
        SaveNotice.ObjectName, SaveNotice.ShadowName,
    };

    /// <summary>
    /// Requests the removal of every active object outside the manager object's tree whose name is
    /// not spared. Removal happens at the end of the frame, so the rest of the frame sees the level.
    /// </summary>
    public static void ClearLevel()
    {
        foreach (var obj in Runtime.Current.Objects.Active().ToList())
        {
            if (GameplayTools.RootTransform(obj.Transform).Name == ManagerObject.Name) continue;
            if (SparedNames.Contains(obj.Name)) continue;
            GameObject.Destroy(obj);
        }
    }

    /// <summary>The final step: the backdrop and the light go too.</summary>
    public static void RemoveBackdrop()
    {
        foreach (var obj in Runtime.Current.Objects.Active().ToList())
            if (obj.Name is "Plan2D" or "Directional light") GameObject.Destroy(obj);
    }
}
