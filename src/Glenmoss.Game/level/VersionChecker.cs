using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Shows its object only in the editions it belongs to, by the manager object's <see cref="Version"/>.</summary>
public class VersionChecker : Behaviour
{
    public bool Android;
    public bool IOs;
    public bool Web;
    /// <summary>Belongs to the free edition (true) or to the paid one (false).</summary>
    public bool Free;
    /// <summary>Belongs to both editions; <see cref="Free"/> is then ignored.</summary>
    public bool Both;

    protected override void Start()
    {
        var version = ManagerObject.Get<Version>();
        if (version == null) return;
        GameObject.SetActive(Shows(version));
    }

    private bool Shows(Version version)
    {
        bool? flag = version.Platform switch
        {
            PlatformType.IOs => IOs,
            PlatformType.Web => Web,
            PlatformType.Android => Android,
            _ => null,
        };
        if (flag != true) return false;
        return Free == version.Free || Both;
    }
}
