using System.Numerics;
using g.txt;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A short line at the top of the screen when progress is not being saved: for a few seconds after
/// each failed save, and once at the start when this session does not save at all (another copy
/// of the game owns the data folder, or it cannot be written). A tap on it hides it. One object
/// made by the host that survives scene loads, so every scene has it.
/// </summary>
public class SaveNotice : Behaviour
{
    public const string ObjectName = "SaveNotice";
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
        go.Transform.Position = new Vector3(0.5f, 0.97f, 90f);
        var text = go.AddComponent<GuiText>();
        text.FontSize = 24;
        text.Anchor = TextAnchor.UpperCenter;
        text.Color = Color.TryParseHex("#fff2cc", out var cream) ? cream : Color.White;
        text.Enabled = false;
        var notice = go.AddComponent<SaveNotice>();
        GameObject.DontDestroyOnLoad(go);
        return notice;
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
        if (!SetText(id)) return;
        GetComponent<GuiText>()!.Enabled = true;
        ShownId = id;
        _hideAt = Game.Time.Now + seconds;
    }

    private bool SetText(string id)
    {
        var text = GetComponent<GuiText>();
        if (text == null) return false;
        var table = GTXTStorageLoc.InstanceOrNull;
        _inEnglishUntilTableLoads = table == null;
        text.Text = table?.Get(id) ?? English(id);
        return true;
    }

    private void Hide()
    {
        if (GetComponent<GuiText>() is { } text) text.Enabled = false;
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
