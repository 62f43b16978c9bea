using System.Globalization;
using Hushfall.Engine.Storage;

namespace Hushfall.Game;

/// Everything the game remembers between launches, one property per stored key. Absent keys read
/// 0; every write goes straight to the store, which persists it. Each read is checked against what
/// the key can mean, since the file may have been edited by hand: a value outside it reads 0, with
/// one log line.
public static class Prefs
{
    /// Toys beyond this are a hand edit (and doubling them would overflow).
    public const int MaxToys = 1_000_000;

    public static int LEVEL { get => I(PreConsts.LEVEL, 0, LastChapter); set => I(PreConsts.LEVEL, value); }
    public static int LEVEL_START { get => I(PreConsts.LEVEL_START, 0, ChapterCount); set => I(PreConsts.LEVEL_START, value); }
    public static int LEVEL_END { get => I(PreConsts.LEVEL_END, 0, 1); set => I(PreConsts.LEVEL_END, value); }
    /// The chapter started last, replays included (the home panel's backdrop is a room of it).
    public static int LAST_PLAYED { get => I(PreConsts.LAST_PLAYED, 0, LastChapter); set => I(PreConsts.LAST_PLAYED, value); }
    public static int SAVE_TOYS { get => I(PreConsts.SAVE_TOYS, 0, MaxToys); set => I(PreConsts.SAVE_TOYS, value); }
    public static int SAVE_DRONECONTROL { get => I(PreConsts.SAVE_DRONECONTROL, 0, int.MaxValue); set => I(PreConsts.SAVE_DRONECONTROL, value); }
    public static int SAVE_REMOTECONTROL { get => I(PreConsts.SAVE_REMOTECONTROL, 0, 1); set => I(PreConsts.SAVE_REMOTECONTROL, value); }
    public static int SAVE_CAMUPDATEDRONE { get => I(PreConsts.SAVE_CAMUPDATEDRONE, 0, 1); set => I(PreConsts.SAVE_CAMUPDATEDRONE, value); }
    public static int SAVE_FIRSTCHECKDRONE { get => I(PreConsts.SAVE_FIRSTCHECKDRONE, 0, 1); set => I(PreConsts.SAVE_FIRSTCHECKDRONE, value); }
    public static int TUTORIAL { get => I(PreConsts.TUTORIAL, 0, 1); set => I(PreConsts.TUTORIAL, value); }
    public static int INTRO_SEEN { get => I(PreConsts.INTRO_SEEN, 0, 1); set => I(PreConsts.INTRO_SEEN, value); }
    public static float SAVEVOLUMEMUSIC { get => F(PreConsts.SAVE_VOLUMEMUSIC, 0f, 1f); set => F(PreConsts.SAVE_VOLUMEMUSIC, value); }
    public static float SAVEVOLUMESOUND { get => F(PreConsts.SAVE_VOLUMESOUND, 0f, 1f); set => F(PreConsts.SAVE_VOLUMESOUND, value); }
    // As far as the options screen reaches: 0.1 to 10 times the first run's 0.5.
    public static float SAVESENDITIVITY { get => F(PreConsts.SAVE_SENSITIVITY, GameOptions.LowestStoredSensitivity, GameOptions.HighestStoredSensitivity); set => F(PreConsts.SAVE_SENSITIVITY, value); }
    public static int FIRSTGAME { get => I(PreConsts.FIRST_GAME, 0, 1); set => I(PreConsts.FIRST_GAME, value); }
    public static int FB_PICKUP_TOY1_MAP1 { get => I(PreConsts.FB_PICKUP_TOY1_MAP1, 0, 1); set => I(PreConsts.FB_PICKUP_TOY1_MAP1, value); }
    public static int FB_PICKUP_TOY2_MAP1 { get => I(PreConsts.FB_PICKUP_TOY2_MAP1, 0, 1); set => I(PreConsts.FB_PICKUP_TOY2_MAP1, value); }
    public static int FB_PICKUP_TOY3_MAP1 { get => I(PreConsts.FB_PICKUP_TOY3_MAP1, 0, 1); set => I(PreConsts.FB_PICKUP_TOY3_MAP1, value); }
    public static int FB_PICKUP_TOY4_MAP1 { get => I(PreConsts.FB_PICKUP_TOY4_MAP1, 0, 1); set => I(PreConsts.FB_PICKUP_TOY4_MAP1, value); }
    public static int FB_PICKUP_TOY5_MAP1 { get => I(PreConsts.FB_PICKUP_TOY5_MAP1, 0, 1); set => I(PreConsts.FB_PICKUP_TOY5_MAP1, value); }
    public static int FB_CLICK_KEY_TUTORIALS { get => I(PreConsts.FB_CLICK_KEY_TUTORIALS, 0, 1); set => I(PreConsts.FB_CLICK_KEY_TUTORIALS, value); }

    /// The toys held of one kind ("Save_Toys_0", …), kept beside the total that the doors spend.
    public static int ToysOfKind(int kind) => I(PreConsts.SAVE_TOYS + "_" + kind.ToString(CultureInfo.InvariantCulture), 0, MaxToys);

    public static void SetToysOfKind(int kind, int value) => I(PreConsts.SAVE_TOYS + "_" + kind.ToString(CultureInfo.InvariantCulture), value);

    // The catalogue bounds the chapter keys; before a game scene has one, any chapter from 0 passes.
    private static int ChapterCount => GameManager.ins is { map.Length: > 0 } gm ? gm.map.Length : int.MaxValue;
    private static int LastChapter => ChapterCount == int.MaxValue ? int.MaxValue : ChapterCount - 1;

    private static int I(string key, int min, int max) => StoredSettings.GetInt(key, min, max, 0);
    private static void I(string key, int value) => StoredSettings.SetInt(key, value);
    private static float F(string key, float min, float max) => StoredSettings.GetFloat(key, min, max, 0f);
    private static void F(string key, float value) => StoredSettings.SetFloat(key, value);
}
