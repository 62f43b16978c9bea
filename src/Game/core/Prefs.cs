using Hushfall.Engine.Storage;

namespace Hushfall.Game;

/// Everything the game remembers between launches, one property per stored key. Absent keys read
/// 0; every write goes straight to the store, which persists it.
public static class Prefs
{
    public static int LEVEL { get => I(PreConsts.LEVEL); set => I(PreConsts.LEVEL, value); }
    public static int LEVEL_START { get => I(PreConsts.LEVEL_START); set => I(PreConsts.LEVEL_START, value); }
    public static int LEVEL_END { get => I(PreConsts.LEVEL_END); set => I(PreConsts.LEVEL_END, value); }
    public static int SAVE_TOYS { get => I(PreConsts.SAVE_TOYS); set => I(PreConsts.SAVE_TOYS, value); }
    public static int SAVE_DRONECONTROL { get => I(PreConsts.SAVE_DRONECONTROL); set => I(PreConsts.SAVE_DRONECONTROL, value); }
    public static int SAVE_REMOTECONTROL { get => I(PreConsts.SAVE_REMOTECONTROL); set => I(PreConsts.SAVE_REMOTECONTROL, value); }
    public static int SAVE_CAMUPDATEDRONE { get => I(PreConsts.SAVE_CAMUPDATEDRONE); set => I(PreConsts.SAVE_CAMUPDATEDRONE, value); }
    public static int SAVE_FIRSTCHECKDRONE { get => I(PreConsts.SAVE_FIRSTCHECKDRONE); set => I(PreConsts.SAVE_FIRSTCHECKDRONE, value); }
    public static int TUTORIAL { get => I(PreConsts.TUTORIAL); set => I(PreConsts.TUTORIAL, value); }
    public static float SAVEVOLUMEMUSIC { get => F(PreConsts.SAVE_VOLUMEMUSIC); set => F(PreConsts.SAVE_VOLUMEMUSIC, value); }
    public static float SAVEVOLUMESOUND { get => F(PreConsts.SAVE_VOLUMESOUND); set => F(PreConsts.SAVE_VOLUMESOUND, value); }
    public static float SAVESENDITIVITY { get => F(PreConsts.SAVE_SENSITIVITY); set => F(PreConsts.SAVE_SENSITIVITY, value); }
    public static int FIRSTGAME { get => I(PreConsts.FIRST_GAME); set => I(PreConsts.FIRST_GAME, value); }
    public static int FB_PICKUP_TOY1_MAP1 { get => I(PreConsts.FB_PICKUP_TOY1_MAP1); set => I(PreConsts.FB_PICKUP_TOY1_MAP1, value); }
    public static int FB_PICKUP_TOY2_MAP1 { get => I(PreConsts.FB_PICKUP_TOY2_MAP1); set => I(PreConsts.FB_PICKUP_TOY2_MAP1, value); }
    public static int FB_PICKUP_TOY3_MAP1 { get => I(PreConsts.FB_PICKUP_TOY3_MAP1); set => I(PreConsts.FB_PICKUP_TOY3_MAP1, value); }
    public static int FB_PICKUP_TOY4_MAP1 { get => I(PreConsts.FB_PICKUP_TOY4_MAP1); set => I(PreConsts.FB_PICKUP_TOY4_MAP1, value); }
    public static int FB_PICKUP_TOY5_MAP1 { get => I(PreConsts.FB_PICKUP_TOY5_MAP1); set => I(PreConsts.FB_PICKUP_TOY5_MAP1, value); }
    public static int FB_CLICK_KEY_TUTORIALS { get => I(PreConsts.FB_CLICK_KEY_TUTORIALS); set => I(PreConsts.FB_CLICK_KEY_TUTORIALS, value); }

    private static int I(string key) => StoredSettings.GetInt(key);
    private static void I(string key, int value) => StoredSettings.SetInt(key, value);
    private static float F(string key) => StoredSettings.GetFloat(key);
    private static void F(string key, float value) => StoredSettings.SetFloat(key, value);
}
