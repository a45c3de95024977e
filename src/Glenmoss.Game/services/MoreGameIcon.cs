namespace Glenmoss.Game;

/// <summary>The badge on the more-games button; hidden once the maker's page has been opened.</summary>
public sealed class MoreGameIcon : LinkBadge
{
    /// <summary>Raised by the first use of the more-games link; shared by all more-games badges.</summary>
    public static bool shouldUpdate
    {
        get => Flag<MoreGameIcon>.Current.Value;
        set => Flag<MoreGameIcon>.Current.Value = value;
    }

    protected override string Key => ProgressKeys.MoreGameIcon;

    protected override bool Pending
    {
        get => shouldUpdate;
        set => shouldUpdate = value;
    }
}
