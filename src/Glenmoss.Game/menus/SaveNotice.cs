using System.Numerics;
using g.txt;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A short line at the top edge of the screen when progress is not being saved: for a few seconds after
/// each failed save, and once at the start when this session does not save at all (another copy
/// of the game owns the data folder, or it cannot be written). It lies below every other GUI
/// element, so it never takes a button's tap; a tap on it alone hides it. One object made by the
/// host that survives scene loads, so every scene has it.
/// </summary>
public class SaveNotice : Behaviour
{
    public const string ObjectName = "SaveNotice";
    public const string ShadowName = "SaveNotice shadow";
    public const string FailedId = "save_failed";
    public const string AnotherCopyId = "save_another_copy";
    public const string NotWritableId = "save_not_writable";

    public float FailureSeconds = 4f;
    public float SessionSeconds = 8f;

    private int _failuresSeen;
    private float _hideAt = float.NegativeInfinity;
    private bool _inEnglishUntilTableLoads;

    /// <summary>The text id shown now, or null when hidden.</summary>
    public string? ShownId { get; private set; }

    /// <summary>Makes the notice for a runtime (before its first scene loads).</summary>
    public static SaveNotice Create(Runtime runtime)
    {
        runtime.MakeCurrent();
        var go = new GameObject(ObjectName);
        go.Transform.Position = new Vector3(0.5f, 0.993f, -1f);
        // A dark copy just behind and below keeps the line readable on a bright sky or a pale floor.
        var shadow = new GameObject(ShadowName);
        shadow.Transform.SetParent(go.Transform, false);
        shadow.Transform.LocalPosition = new Vector3(0.0012f, -0.002f, -0.5f);
        Line(shadow, "#2b1a0ce0");
        Line(go, "#fff2cc");
        var notice = go.AddComponent<SaveNotice>();
        GameObject.DontDestroyOnLoad(go);
        return notice;
    }

    private static void Line(GameObject on, string colour)
    {
        var text = on.AddComponent<GuiText>();
        text.FontSize = 20;
        text.Anchor = TextAnchor.UpperCenter;
        text.Color = Color.TryParseHex(colour, out var c) ? c : Color.White;
        text.Enabled = false;
    }

    protected override void Start()
    {
        var store = Game.Store;
        _failuresSeen = store.FailedSaves;
        var sessionId = store.Mode switch
        {
            SaveMode.AnotherCopyOwnsFolder => AnotherCopyId,
            SaveMode.FolderNotWritable => NotWritableId,
            _ => null,
        };
        if (sessionId != null) Show(sessionId, SessionSeconds);
    }

    protected override void Update()
    {
        var failures = Game.Store.FailedSaves;
        if (failures > _failuresSeen)
        {
            _failuresSeen = failures;
            Show(FailedId, FailureSeconds);
        }
        else if (ShownId != null && Game.Time.Now > _hideAt) Hide();
        else if (ShownId != null && _inEnglishUntilTableLoads && GTXTStorageLoc.InstanceOrNull != null) SetText(ShownId);
    }

    protected override void OnPointerRelease() => Hide();

    private void Show(string id, float seconds)
    {
        SetText(id);
        foreach (var line in GetComponentsInChildren<GuiText>()) line.Enabled = true;
        ShownId = id;
        _hideAt = Game.Time.Now + seconds;
    }

    private void SetText(string id)
    {
        var table = GTXTStorageLoc.InstanceOrNull;
        _inEnglishUntilTableLoads = table == null;
        var text = table?.Get(id) ?? English(id);
        foreach (var line in GetComponentsInChildren<GuiText>()) line.Text = text;
    }

    private void Hide()
    {
        foreach (var line in GetComponentsInChildren<GuiText>()) line.Enabled = false;
        ShownId = null;
    }

    // Before the text table has loaded (the very first frames), the English line.
    private static string English(string id) => id switch
    {
        AnotherCopyId => "Another copy of the game is open: this one does not save progress.",
        NotWritableId => "The save folder cannot be written: playing without saving.",
        _ => "Progress could not be saved. The game goes on and will try again.",
    };
}
