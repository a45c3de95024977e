using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The rules keeper of one level play, on the object named and tagged "Code". Other behaviours
/// keep its acorn counts up to date; once per frame it decides victory or defeat and then runs
/// the timed end sequence: record the barrels, clear the level, store the results, show the screen.
/// </summary>
public class SceneParam : Behaviour
{
    public const string ObjectTag = "Code";
    public const string VictoryScreenResource = "GUIVictory";
    public const string DefeatScreenResource = "GUIDefeat";

    /// <summary>Acorns in play that can still reach an exit.</summary>
    public int AcornPotentiallyCheckable;
    /// <summary>All acorns of this play: the scene's plus every one announced by spawners.</summary>
    public int NbAcorn;
    /// <summary>Bonuses collected, set once at victory.</summary>
    public int NbBonus;
    /// <summary>The level's picture for the HUD.</summary>
    public Texture? GuiTexture;
    public int AcornChecked;
    public int MinAcornCheckForWin;
    public bool Victory;
    public bool Defeat;
    /// <summary>A restarted level gives its turning barrels the orientations recorded when the previous play ended.</summary>
    public bool BarrelHelp;
    /// <summary>Levels with an acorn spawner win as soon as enough are counted and are never lost.</summary>
    public bool AcornSpawnerOnScene;
    /// <summary>World number, from 1.</summary>
    public int World;
    /// <summary>Level number within the world, 1 to 16.</summary>
    public int LevelNo;
    public Vector3 Gravity = new(0f, -20f, 0f);

    private float Timer;
    private bool DefeatScreen;
    private bool VictoryScreen;
    private bool LastRemove;

    internal bool VictoryScreenShown => VictoryScreen;
    internal bool DefeatScreenShown => DefeatScreen;
    internal bool FinalCleanupDone => LastRemove;

    /// <summary>The level controller of the current scene, or null outside level scenes.</summary>
    public static SceneParam? Find() => GameObject.FindWithTag(ObjectTag)?.GetComponent<SceneParam>();

    protected override void Start()
    {
        Game.Physics.Gravity = Gravity;
        LastWorldPlayed.Of(Game).World = World;
        var hand = ManagerObject.Get<Hand>();
        if (hand == null)
        {
            Game.Log.Warning("Level started without a manager object; barrels keep their scene orientation.");
            return;
        }
        hand.PointedObject = null;
        if (BarrelHelp && hand.BarrelRotations.Count > 0) BarrelRecord.Restore(hand.BarrelRotations);
        hand.BarrelRotations.Clear();
    }

    protected override void Update()
    {
        float now = Game.Time.Now;

        if (AcornChecked >= MinAcornCheckForWin && (AcornPotentiallyCheckable == 0 || AcornSpawnerOnScene) && !Victory && !Defeat)
        {
            Victory = true;
            Timer = now;
            LevelEndLog.Write(Game, this);
        }

        if (now - Timer > 1.0f && !VictoryScreen && Victory)
        {
            Timer = now;
            VictoryScreen = true;
            ShowVictory();
        }

        if (!AcornSpawnerOnScene && AcornPotentiallyCheckable == 0 && AcornChecked < MinAcornCheckForWin && !Victory && !Defeat)
        {
            Defeat = true;
            Timer = now;
            LevelEndLog.Write(Game, this);
        }

        if (now - Timer > 0.5f && !DefeatScreen && Defeat)
        {
            Timer = now;
            DefeatScreen = true;
            ShowDefeat();
        }

        if ((DefeatScreen || VictoryScreen) && now - Timer > 1.0f && !LastRemove)
        {
            LastRemove = true;
            LevelCleanup.RemoveBackdrop();
        }
    }

    private void ShowVictory()
    {
        if (!RecordBarrels()) return;
        LevelCleanup.ClearLevel();

        // A replayed solution is the game's play, not the player's: it earns nothing.
        bool replayed = LevelReplay.IsReplaying(Game);
        var version = ManagerObject.Get<Version>();
        if (!replayed && version != null && version.Platform == PlatformType.Android && LevelNo == 10 && World == 1)
            GiftizBinding.missionComplete();

        NbBonus = 3 - GameObject.FindGameObjectsWithTag("Bonus").Length;
        if (!replayed) VictoryRecords.Store(Game, ManagerObject.Get<LevelPerfectData>(), World, LevelNo, AcornChecked, NbBonus);

        if (!SpawnScreen(VictoryScreenResource, new Vector3(0.4f, 0.5f, 4f))) return;
        AdmobScript.Instance?.DelayShowInterstitial(1.5f);
    }

    private void ShowDefeat()
    {
        if (!RecordBarrels()) return;
        LevelCleanup.ClearLevel();
        if (!SpawnScreen(DefeatScreenResource, new Vector3(0.4f, 0.5f, 0f))) return;
        AdmobScript.Instance?.DelayShowInterstitial(1.0f);
    }

    private bool RecordBarrels()
    {
        var hand = ManagerObject.Get<Hand>();
        if (hand == null)
        {
            Game.Log.Warning("Level ended without a manager object; the end sequence stops.");
            return false;
        }
        BarrelRecord.Capture(hand.BarrelRotations);
        return true;
    }

    private bool SpawnScreen(string resource, Vector3 position)
    {
        var template = Game.Resources.Load(resource);
        if (template == null) return false;
        Instantiate(template, position, Quaternion.Identity);
        return true;
    }
}
