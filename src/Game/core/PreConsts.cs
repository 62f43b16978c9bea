/*
 * Holds compile-time strings that must match text kept elsewhere: keys in the settings store,
 * event names, object tags and animation parameters. Prefs wraps the stored keys in properties
 * that check each value's range, and game code goes through those. Changing a key's text orphans
 * the value saved under the old one, and the setting then reads 0.
 */
namespace Hushfall.Game;

/// The fixed names that several parts of the game share: stored-setting keys, object tags and
/// animation parameters. Call sites use exactly these strings.
public static class PreConsts
{
    // Stored-setting keys.
    public const string FIRST_GAME = "First_Game";
    /// <summary>
    /// Zero-based catalogue index: with three chapters 0 to 2 are accepted, and a stored 3 reads 0.
    /// </summary>
    public const string LEVEL = "Level";
    /// <summary>
    /// Its range reaches one further than LEVEL's: with three chapters a stored 3 is still
    /// accepted.
    /// </summary>
    public const string LEVEL_START = "Level_Start";
    public const string LEVEL_END = "Level_End";
    public const string LAST_PLAYED = "Last_Played";
    /// <summary>
    /// Also the prefix of the per-kind keys, such as "Save_Toys_0". GameManager compares their sum
    /// with this total at launch and deals the toys out again if they differ.
    /// </summary>
    public const string SAVE_TOYS = "Save_Toys";
    public const string SAVE_VOLUMEMUSIC = "Save_VolumeMusic";
    public const string SAVE_VOLUMESOUND = "Save_VolumeSound";
    public const string SAVE_SENSITIVITY = "Save_Sensitivity";
    /// <summary>
    /// Not a 0-or-1 flag like its neighbours: Prefs accepts any value from 0 up.
    /// </summary>
    public const string SAVE_DRONECONTROL = "Save_DroneControl";
    public const string SAVE_REMOTECONTROL = "Save_RemoteControl";
    public const string SAVE_FIRSTCHECKDRONE = "Save_FirstCheckDrone";
    /// <summary>
    /// When 1, ChangeDrone uses the Tv80 filter in chapters that allow it.
    /// </summary>
    public const string SAVE_CAMUPDATEDRONE = "Save_CamUpdateDrone";
    public const string TUTORIAL = "Tutorial";
    /// Set once the intro cut-scene has been watched or skipped: only an install's first Play shows it.
    public const string INTRO_SEEN = "Intro_Seen";
    /// <summary>
    /// Despite the prefix shared with the event names below, Prefs stores this and the next five as
    /// 0-or-1 flags, so their text is a saved key.
    /// </summary>
    public const string FB_PICKUP_TOY1_MAP1 = "PickUp_TOY1_Map1";
    public const string FB_PICKUP_TOY2_MAP1 = "PickUp_TOY2_Map1";
    public const string FB_PICKUP_TOY3_MAP1 = "PickUp_TOY3_Map1";
    public const string FB_PICKUP_TOY4_MAP1 = "PickUp_TOY4_Map1";
    public const string FB_PICKUP_TOY5_MAP1 = "PickUp_TOY5_Map1";
    public const string FB_CLICK_KEY_TUTORIALS = "CLICK_KEY_TUTORIALS";

    // Analytics event names. The level events append "00" (or, for the revive, a space) and the
    // chapter number counted from 1.
    public const string FB_INTER_AD_SHOW = "INTER_AD_SHOW";
    public const string FB_VIDEO_REWARD_AD_SHOW = "VIDEO_REWARD_AD_SHOW";
    /// <summary>
    /// The "00" is a fixed insert, not padding: chapter index 0 gives "LOSE_LEVEL_001" and index 9
    /// gives "LOSE_LEVEL_0010".
    /// </summary>
    public const string FB_LOSE_LEVEL = "LOSE_LEVEL_";
    public const string FB_WIN_LEVEL = "WIN_LEVEL_";
    public const string FB_START_LEVEL = "START_LEVEL_";
    public const string FB_PLAY_LEVEL = "PLAY_LEVEL_";
    public const string FB_CHECK_REVIVE = "CHECK_REVIVE";

    // Object tags.
    public const string TAG_PLAYER = "Player";
    public const string TAG_ITEMSDRONE = "ItemsDrone";
    public const string TAG_ITEMS = "Items";
    public const string TAG_DRONE = "Drone";
    public const string TAG_ENEMY = "Enemy";
    public const string TAG_GRUMOK = "Grumok";
    public const string TAG_UNTAGGED = "Untagged";
    public const string TAG_GLASSES = "Glasses";
    public const string TAG_CHAIR = "Chair";
    /// <summary>
    /// Same text as TAG_GRUMOK, so the two must change together.
    /// </summary>
    public const string TAG_Grumok = "Grumok";

    // Animation parameters of the monsters.
    public const string ANIM_RUN = "Run";
    public const string ANIM_IDLE = "Idle";
    public const string ANIM_RUNSPEED = "RunSpeed";
    public const string ANIM_ATTACK = "Attack";
    public const string ANIM_AttackNotTongue = "AttackNotTongue";
    public const string ANIM_AttackCanon = "AttackCanon";
    public const string ANIM_AttackTongue = "AttackTongue";
    public const string ANIM_AttackFoot = "AttackFoot";
    public const string ANIM_KILL = "Kill";
    public const string ANIM_OPENEYES = "OpenEyes";
    public const string ANIM_Beaten = "Beaten";
    public const string ANIM_Anim1Grumok = "Anim1Grumok";
    public const string ANIM_Anim2Grumok = "Anim2Grumok";
    public const string ANIM_Anim3Grumok = "Anim3Grumok";
    public const string ANIM_Anim4Grumok = "Anim4Grumok";
    public const string ANIM_Anim5Grumok = "Anim5Grumok";
    public const string ANIM_Anim6Grumok = "Anim6Grumok";
    public const string ANIM_Anim7Grumok = "Anim7Grumok";
    /// <summary>
    /// Numbering starts at 2 for Ogrun and Jellyfish, while Grumok has 1 to 7, so a name built from
    /// a number needs the right range for its monster.
    /// </summary>
    public const string ANIM_Anim2Ogrun = "Anim2Ogrun";
    public const string ANIM_Anim3Ogrun = "Anim3Ogrun";
    public const string ANIM_Anim4Ogrun = "Anim4Ogrun";
    public const string ANIM_Anim5Ogrun = "Anim5Ogrun";
    public const string ANIM_Anim6Ogrun = "Anim6Ogrun";
    public const string ANIM_Anim7Ogrun = "Anim7Ogrun";
    public const string ANIM_Anim2Jellyfish = "Anim2Jellyfish";
    public const string ANIM_Anim3Jellyfish = "Anim3Jellyfish";
}
