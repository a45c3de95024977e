using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The analytics glue, one per run: the first instance survives scene loads and runs the analytics
/// session from its start until it is destroyed; later copies destroy themselves at once.
/// </summary>
public sealed class TalkingDataScript : Behaviour
{
    public const string Channel = "TapTap";
    public const string StartLine = "start...!!!!!!!!!!";
    public const string DestroyLine = "onDestroy";

    /// <summary>The analytics product key; when the scene leaves it empty it comes from the settings.</summary>
    public string productId = "";

    /// <summary>True only on the instance that won the one-per-run test.</summary>
    public bool canDestory;

    private sealed class Holder { public TalkingDataScript? Value; }

    public static TalkingDataScript? Instance
    {
        get => Runtime.Current.Service(() => new Holder()).Value;
        private set => Runtime.Current.Service(() => new Holder()).Value = value;
    }

    protected override void Awake()
    {
        if (Instance is { } first && !first.IsDestroyed && !first.GameObject.IsDestroyed)
        {
            canDestory = false;
            Destroy(GameObject);
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        canDestory = true;
    }

    protected override void Start()
    {
        if (!canDestory) return;
        Debug.Log(StartLine);
        if (productId.Length == 0) productId = ServiceSettings.OrDefault(ServiceSettings.AnalyticsProductKey, "");
        AnalyticsClient.Start(productId, Channel);
        AnalyticsClient.SetAccount(AnalyticsClient.GetDeviceId());
    }

    protected override void OnDestroy()
    {
        if (!canDestory) return;
        AnalyticsClient.End();
        Debug.Log(DestroyLine);
    }
}
