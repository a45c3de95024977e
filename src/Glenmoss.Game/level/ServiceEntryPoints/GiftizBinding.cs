namespace Glenmoss.Game;

/// <summary>The rewards service's entry points. The service is not wired in, so both do nothing.</summary>
public static partial class GiftizBinding
{
    /// <summary>Tells the rewards service that its mission has been completed.</summary>
    public static void missionComplete() { }

    /// <summary>Forwards a tap on the rewards button.</summary>
    public static void buttonClicked() { }
}
