using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Receives the rewards client's callback with the button's new state.</summary>
public sealed class GiftizListener : Behaviour
{
    /// <summary>"ButtonInvisible", "ButtonNaked", "ButtonBadge" or "ButtonWarning"; any other text changes nothing.</summary>
    public void buttonNeedsUpdate(string? buttonStatus)
    {
        GiftizButtonState? state = buttonStatus switch
        {
            "ButtonInvisible" => GiftizButtonState.Invisible,
            "ButtonNaked" => GiftizButtonState.Naked,
            "ButtonBadge" => GiftizButtonState.Badge,
            "ButtonWarning" => GiftizButtonState.Warning,
            _ => null,
        };
        if (state is { } s) GiftizBinding.giftizButtonState = s;
    }
}
