/*
 * Turns the name of a released button into its action. A tap, or a press made from code by
 * ButtonPress, reaches ClicOnGUITexture.Release, which swaps the image, plays the click and then
 * calls Run; Run picks one case and hands the work to a helper such as SceneFlow, ConfirmPanel or
 * SettingsPanel. No state is kept here. The switch does not read Names, so a new exact name has to
 * be entered in both.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// What each button does, chosen by the exact name of its object; level buttons match by the
/// prefix "GUIBallLevel". A name that matches nothing gets only the click and the image change.
/// An action that misses an object it needs stops there.
/// </summary>
public static class ButtonTable
{
    public const string LevelButtonPrefix = "GUIBallLevel";

    /// <summary>The exact button names, in the order they are compared.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "GUITextureMusic", "GUITextureMute", "GUITextureExit", "GUITextureBack", "GUITextureBackMenu",
        "GUITextureiOS", "GUITextureKick", "GUITextureAndroid", "GUITextureBuy", "GUITextureYesBuy",
        "GUITextureExitBuy", "GUITextureCloseAd", "GUITextureKongregate", "GUITextureNextWorld",
        "GUITextureBackWorld", "GUITextureRetry", "GUITexturePlay", "GUITextureMenu", "GUITextureInfo",
        "GUIDeleteUserData", "GUIYes", "GUIQuitYes", "GUIRateYes", "GUINo", "GUIDebug",
        "GUITextureGiftiz", "GUITextureNext",
        "GUITextureSettings", "GUISettingsClose", "GUIMusicSofter", "GUIMusicLouder", "GUIEffectsSofter",
        "GUIEffectsLouder", "GUITexturePause", "GUITextureResume",
    ];

    /// <summary>
    /// Ordinal comparison makes the match case-sensitive: "GUIBallLevel7" passes, "guiballlevel7"
    /// does not.
    /// </summary>
    public static bool IsLevelButton(string name) => name.StartsWith(LevelButtonPrefix, StringComparison.Ordinal);

    /// <summary>
    /// Release has already turned away disabled or dragged buttons, so a direct call here skips
    /// that check along with the image and click.
    /// </summary>
    public static void Run(ClicOnGUITexture button)
    {
        var world = button.Game;
        switch (button.Name)
        {
            case "GUITextureMusic": SoundButtons.ToggleMusic(button); break;
            case "GUITextureMute": SoundButtons.ToggleSound(button); break;
            // Opens the same panel name as GUIDeleteUserData; the question asked depends on which
            // panel the current scene holds.
            case "GUITextureExit": ConfirmPanel.ShowNamed(ConfirmPanel.MainPanelName); break;
            case "GUITextureBack": SceneFlow.Load(world, SceneFlow.FirstScene); break;
            case "GUITextureBackMenu":
                // The target comes from the button itself, and without one the press loads
                // nothing.
                if (!string.IsNullOrEmpty(button.SceneName)) SceneFlow.Load(world, button.SceneName);
                break;
            case "GUITextureiOS":
            case "GUITextureAndroid":
            case "GUITextureCloseAd":
            case "GUITextureKongregate":
                break;
            case "GUITextureKick": StoreLinks.RateGame(); break;
            case "GUITextureBuy": StoreLinks.MoreGame(); break;
            case "GUITextureYesBuy":
            case "GUITextureExitBuy":
                ConfirmPanel.HideTagged(ConfirmPanel.BuyTag);
                break;
            // The sign is the way the pages move, not the page number: −1 brings in the next page,
            // as in DragDetector, where a leftward swipe shifts the targets by −1.
            case "GUITextureNextWorld": PageStep.Run(button, -1); break;
            case "GUITextureBackWorld": PageStep.Run(button, +1); break;
            case "GUITextureRetry": SceneFlow.Retry(world); break;
            case "GUITexturePlay": SceneFlow.Load(world, SceneFlow.WorldMenu); break;
            case "GUITextureMenu": SceneFlow.BackToWorldMenu(world); break;
            case "GUITextureInfo": SceneFlow.Info(world); break;
            case "GUIDeleteUserData": ConfirmPanel.ShowNamed(ConfirmPanel.MainPanelName); break;
            case "GUIYes": ProgressButtons.DeleteAll(world); break;
            case "GUIQuitYes": world.Application.Quit(); break;
            case "GUIRateYes": ProgressButtons.MarkRated(world); break;
            // Found by tag, whereas opening goes by name, so a panel needs both to be opened and
            // dismissed.
            case "GUINo": ConfirmPanel.HideTagged(ConfirmPanel.ConfirmTag); break;
            case "GUIDebug": ProgressButtons.OpenFirstWorlds(world); break;
            case "GUITextureGiftiz": GiftizBinding.buttonClicked(); break;
            case "GUITextureNext": SceneFlow.NextLevel(world); break;
            case "GUITextureSettings": SettingsPanel.Open(); break;
            case "GUISettingsClose": SettingsPanel.Close(); break;
            case "GUIMusicSofter": SettingsPanel.StepVolume(world, music: true, -1); break;
            case "GUIMusicLouder": SettingsPanel.StepVolume(world, music: true, +1); break;
            case "GUIEffectsSofter": SettingsPanel.StepVolume(world, music: false, -1); break;
            case "GUIEffectsLouder": SettingsPanel.StepVolume(world, music: false, +1); break;
            // A scene without a pause menu yields null, and the press then does nothing more.
            case "GUITexturePause": PauseMenu.InScene()?.Show(); break;
            case "GUITextureResume": PauseMenu.InScene()?.Hide(); break;
            default:
                // The name only marks the button as a level button; the level to play is taken
                // from SceneName, so digits after the prefix have no effect here.
                if (IsLevelButton(button.Name)) SceneFlow.PlayLevel(world, button.SceneName);
                break;
        }
    }
}
