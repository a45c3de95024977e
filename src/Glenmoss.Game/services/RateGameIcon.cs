namespace Glenmoss.Game;

/// <summary>The badge on the rating button; hidden once the rating page has been opened.</summary>
public sealed class RateGameIcon : LinkBadge
{
    /// <summary>Raised by the first use of the rating link; shared by all rating badges.</summary>
    public static bool shouldUpdate
    {
        get => Flag<RateGameIcon>.Current.Value;
        set => Flag<RateGameIcon>.Current.Value = value;
    }

    protected override string Key => ProgressKeys.RateGameIcon;

    protected override bool Pending
    {
        get => shouldUpdate;
        set => shouldUpdate = value;
    }
}
