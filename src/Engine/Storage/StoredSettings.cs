namespace Hushfall.Engine.Storage;

/// <summary>
/// The current runtime's stored settings, for game code: ints and floats by key, absent keys 0.
/// The ranged reads are for anything a player may have edited by hand: a value outside
/// min..max reads as the fallback, with one log line.
/// </summary>
public static class StoredSettings
{
    private static KeyValueStore S => Runtime.Current.Store;

    public static int GetInt(string key) => S.GetInt(key);
    public static float GetFloat(string key) => S.GetFloat(key);
    public static int GetInt(string key, int min, int max, int fallback) => S.GetInt(key, min, max, fallback);
    public static float GetFloat(string key, float min, float max, float fallback) => S.GetFloat(key, min, max, fallback);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
}
