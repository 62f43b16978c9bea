using System.Globalization;
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;
using Hushfall.Engine.Storage;

namespace Hushfall.Game;

/// One stored option of the options screen: its key, its default and what a good value is (a
/// range, whole numbers only, or a short list of choices). A stored value that is not good reads as
/// the default and says so once in the log.
public sealed class Option
{
    private readonly float[]? choices;

    public Option(string key, float defaultValue, float min, float max, bool whole = false)
    {
        Key = key;
        Default = defaultValue;
        Min = min;
        Max = max;
        Whole = whole;
    }

    /// An option that is one of `choices`; the first is not necessarily the default.
    public Option(string key, float defaultValue, params float[] choices)
        : this(key, defaultValue, choices.Min(), choices.Max(), whole: true) => this.choices = choices;

    /// An on/off option.
    public static Option Switch(string key, bool on) => new(key, on ? 1f : 0f, 0f, 1f, whole: true);

    public string Key { get; }
    public float Default { get; }
    public float Min { get; }
    public float Max { get; }
    public bool Whole { get; }
    public IReadOnlyList<float>? Choices => choices;

    /// The current runtime's value.
    public float Value
    {
        get => Read(Runtime.Current.Store);
        set => Write(Runtime.Current.Store, value);
    }

    public bool On
    {
        get => Value != 0f;
        set => Value = value ? 1f : 0f;
    }

    public int WholeValue => (int)Value;

    public int WholeValueIn(KeyValueStore store) => (int)Read(store);

    /// An absent key reads the default; so does a bad value, with one log line (the store's own for
    /// a value out of range; ours, and the default stored in its place, for one between the steps).
    public float Read(KeyValueStore store)
    {
        float stored = store.GetFloat(Key, Min, Max, Default);
        if (IsGood(stored)) return stored;
        Log.Warn($"options: the stored {Key} = {stored.ToString(CultureInfo.InvariantCulture)} is not {Expected}; using {Default.ToString(CultureInfo.InvariantCulture)}");
        Write(store, Default);
        return Default;
    }

    /// Stores `value` brought into range (and onto the nearest choice).
    public void Write(KeyValueStore store, float value)
    {
        float good = Nearest(value);
        if (Whole) store.SetInt(Key, (int)good);
        else store.SetFloat(Key, good);
    }

    public bool IsGood(float v) =>
        float.IsFinite(v) && v >= Min && v <= Max && (!Whole || v == MathF.Round(v)) && (choices == null || Array.IndexOf(choices, v) >= 0);

    /// The good value closest to `v`; NaN gives the default.
    public float Nearest(float v)
    {
        if (!float.IsFinite(v)) return Default;
        if (choices != null)
        {
            float best = choices[0];
            foreach (float c in choices)
                if (MathF.Abs(c - v) < MathF.Abs(best - v)) best = c;
            return best;
        }
        v = Math.Clamp(v, Min, Max);
        return Whole ? MathF.Round(v) : v;
    }

    private string Expected => choices != null
        ? "one of " + string.Join(", ", choices.Select(c => c.ToString(CultureInfo.InvariantCulture)))
        : "a whole number";
}
