/*
 * Checks how options read from the host's key-value store: absent keys, good values, bad values,
 * and the mouse sensitivity that is converted from an older preference. Values are put straight
 * into the store under the option's key and read back through GameOptions, so a HeadlessHost has
 * to exist first. A LogRecorder opened before the read catches the warnings.
 */
using Hushfall.Engine;
using Hushfall.Engine.Storage;
using Hushfall.Game.Tests.ads;

namespace Hushfall.Game.Tests.options;

public class OptionTests
{
    /// <summary>
    /// Each row breaks a rule in its own way: 200 is too wide, 72.5 falls between the 5 degree
    /// steps, 45 is not an offered frame cap, and others are negative, NaN or infinite.
    /// </summary>
    public static TheoryData<string, float> BadValues => new()
    {
        { GameOptions.FieldOfView.Key, 200f },
        { GameOptions.FieldOfView.Key, 72.5f },
        { GameOptions.FrameCap.Key, 45f },
        { GameOptions.CaptionSize.Key, 3f },
        { GameOptions.RenderScale.Key, float.NaN },
        { GameOptions.MasterVolume.Key, -5f },
        { GameOptions.PadLookSensitivity.Key, float.PositiveInfinity },
    };

    /// <summary>
    /// Finds the option by reflection over the public fields of GameOptions. OfType drops constants
    /// and other fields, and Single throws if a key is missing or shared by two options.
    /// </summary>
    private static Option ByKey(string key) =>
        typeof(GameOptions).GetFields().Select(f => f.GetValue(null)).OfType<Option>().Single(o => o.Key == key);

    [Theory]
    [MemberData(nameof(BadValues))]
    public void ABadStoredValueReadsAsTheDefaultWithOneLogLine(string key, float stored)
    {
        using var host = new HeadlessHost();
        using var log = new LogRecorder();
        var option = ByKey(key);
        host.Runtime.Store.SetFloat(key, stored);

        // The value is read twice on purpose: both reads give the default, yet Assert.Single below
        // allows one warning in total.
        Assert.Equal(option.Default, option.Value);
        Assert.Equal(option.Default, option.Value);

        Assert.Contains(key, Assert.Single(log.Warnings));
    }

    [Fact]
    public void AbsentKeysReadTheirDefaultsAndGoodValuesReadBackAsStored()
    {
        using var host = new HeadlessHost();
        using var log = new LogRecorder();
        Assert.Equal(GameOptions.DefaultFieldOfView, GameOptions.FieldOfView.Value);
        Assert.Equal(60f, GameOptions.FrameCap.Value);

        // Stored as an int and read back as a float, so either kind of stored number must be
        // accepted.
        host.Runtime.Store.SetInt(GameOptions.FrameCap.Key, 144);
        host.Runtime.Store.SetFloat(GameOptions.PadLookSensitivity.Key, 2.5f);
        Assert.Equal(144f, GameOptions.FrameCap.Value);
        Assert.Equal(2.5f, GameOptions.PadLookSensitivity.Value);
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// The three rows fit stored = 0.6 * multiple - 0.1: 1 gives 0.5, 0.1 gives -0.04 and 10 gives
    /// 5.9. A negative stored value is therefore valid at the low end.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(-0.04f, 0.1f)]
    [InlineData(5.9f, 10f)]
    public void MouseSensitivityIsTheStoredLookSensitivityAsAMultipleOfTheFirstRunsValue(float stored, float multiple)
    {
        using var host = new HeadlessHost();
        Prefs.SAVESENDITIVITY = stored;
        Assert.Equal(multiple, GameOptions.MouseSensitivity, 4);
        GameOptions.MouseSensitivity = multiple;
        Assert.Equal(stored, Prefs.SAVESENDITIVITY, 4);
    }
}
