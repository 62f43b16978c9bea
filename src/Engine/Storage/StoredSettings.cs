namespace Hushfall.Engine.Storage;

/// The current runtime's stored settings, for game code: ints and floats by key, absent keys 0.
public static class StoredSettings
{
    private static KeyValueStore S => Runtime.Current.Store;

    public static int GetInt(string key) => S.GetInt(key);
    public static float GetFloat(string key) => S.GetFloat(key);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
}
