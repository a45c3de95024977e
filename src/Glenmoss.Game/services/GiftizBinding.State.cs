using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>The rewards button's state, and the rewards service's further calls, which do nothing.</summary>
public static partial class GiftizBinding
{
    private sealed class ButtonState { public GiftizButtonState Value = GiftizButtonState.Invisible; }

    /// <summary>What the rewards button shows; set by the rewards client's callback.</summary>
    public static GiftizButtonState giftizButtonState
    {
        get => Runtime.Current.Service(() => new ButtonState()).Value;
        set => Runtime.Current.Service(() => new ButtonState()).Value = value;
    }

    public static void getButtonStatus() { }

    public static void inAppPurchase(float amountPayedByUser) { }

    public static void onPause() { }

    public static void onResume() { }
}
