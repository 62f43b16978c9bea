using System.Text;
using CsCheck;
using Hushfall.Engine.Storage;

namespace Hushfall.Engine.Tests.Storage;

/// Random and mutated prefs files: the reader never throws anything but "damaged", never drops a
/// well-formed line, and what it accepts it writes back and reads again unchanged.
public sealed class PrefsFuzzTests
{
    private static readonly int Iterations = LongRuns.Size(quick: 3_000, full: 300_000);

    // Keys from everything a player or a bug could put in one: escapes, spaces, line breaks, '=', non-ASCII.
    private static readonly Gen<string> Key = Gen.OneOf("a", "b", "L", "E", "_", " ", "=", "\\", "\n", "\r", "\t", "#", "ü", "🎃").Array[0, 12].Select(string.Concat);

    private static readonly Gen<StoredValue> Value = Gen.OneOf(
        Gen.Int.Select(StoredValue.FromInt),
        // Text has one NaN; a NaN's other payloads are not kept, and no setting needs them.
        Gen.Float.Select(f => StoredValue.FromFloat(float.IsNaN(f) ? float.NaN : f)));

    /// A line no reading can take for a setting: past the spaces a line may start with, neither "i ", "f " nor '#'.
    private static readonly Gen<string> Garbage = Gen.Select(Gen.Char["xyz!=\\?"], Gen.Char["iIf= \\x9.e-"].Array[0, 20], (first, rest) => first + new string(rest));

    private static readonly Gen<string> Comment = Gen.Char["# abc"].Array[0, 10].Select(c => "#" + new string(c));

    /// The one setting line the writer makes for `key`, with spaces a hand edit might add around it.
    private static readonly Gen<(string Line, string Key, StoredValue Value)> Setting = Gen.Select(Key, Value, Gen.Int[0, 3], (key, value, spaces) =>
    {
        string written = Encoding.UTF8.GetString(PrefsFormat.Write(new Dictionary<string, StoredValue> { [key] = value })).Split('\n')[2];
        string pad = new(' ', spaces);
        int equals = EqualsAt(written);
        return ($"{pad}{written[..2]}{pad}{written[2..equals]}{pad}={pad}{written[(equals + 1)..]}{pad}", key, value);
    });

    private static readonly Gen<(string Line, string? Key, StoredValue Value)> AnyLine = Gen.Frequency(
        (4, Setting.Select(s => ((string, string?, StoredValue))s)),
        (2, Garbage.Select(g => (g, (string?)null, default(StoredValue)))),
        (1, Comment.Select(c => (c, (string?)null, default(StoredValue)))),
        (1, Gen.Const(("", (string?)null, default(StoredValue)))));

    [Fact]
    public void EveryWellFormedLineIsReadWhateverSurroundsIt()
    {
        AnyLine.Array[0, 30].Sample(lines =>
        {
            string file = string.Join("\n", [PrefsFormat.Header, .. lines.Select(l => l.Line), PrefsFormat.Footer]);
            var read = PrefsFormat.Read(Encoding.UTF8.GetBytes(file), _ => { });

            var expected = new Dictionary<string, StoredValue>();
            foreach (var (_, key, value) in lines)
                if (key != null) expected[key] = value;
            Assert.Equal(expected.OrderBy(p => p.Key, StringComparer.Ordinal), read.Where(p => expected.ContainsKey(p.Key)).OrderBy(p => p.Key, StringComparer.Ordinal));
            Assert.Equal(expected.Count, read.Count);
        }, iter: Iterations);
    }

    [Fact]
    public void WhatTheReaderAcceptsRoundTripsBitForBit()
    {
        Gen.Select(Key, Value).Array[0, 20].Sample(pairs =>
        {
            var values = new Dictionary<string, StoredValue>();
            foreach (var (key, value) in pairs) values[key] = value;

            var read = PrefsFormat.Read(PrefsFormat.Write(values), problem => Assert.Fail(problem));

            Assert.Equal(values.OrderBy(p => p.Key, StringComparer.Ordinal), read.OrderBy(p => p.Key, StringComparer.Ordinal));
        }, iter: Iterations);
    }

    [Fact]
    public void AMutatedFileIsReadOrCalledDamagedAndNothingElse()
    {
        var valid = Encoding.UTF8.GetBytes("# hushfall prefs 1\ni Level=2\nf Save_Sensitivity=0.5\ni \\=odd\\skey = 7\n# end\n");
        var mutation = Gen.Select(Gen.Int[0, 3], Gen.Int[0, valid.Length], Gen.Int[0, 16], Gen.Byte.Array[1, 8]);
        mutation.Array[1, 6].Sample(steps =>
        {
            var bytes = valid.ToList();
            foreach (var (kind, at, count, noise) in steps)
            {
                int where = Math.Min(at, bytes.Count);
                switch (kind)
                {
                    case 0: bytes.InsertRange(where, noise); break;
                    case 1: bytes.RemoveRange(where, Math.Min(count, bytes.Count - where)); break;
                    case 2: if (where < bytes.Count) bytes[where] ^= noise[0]; break;
                    default: bytes.RemoveRange(where, bytes.Count - where); break;
                }
            }
            try
            {
                var read = PrefsFormat.Read([.. bytes], _ => { });
                var again = PrefsFormat.Read(PrefsFormat.Write(read), problem => Assert.Fail(problem));
                Assert.Equal(read.OrderBy(p => p.Key, StringComparer.Ordinal), again.OrderBy(p => p.Key, StringComparer.Ordinal));
            }
            catch (InvalidDataException)
            {
                // Damaged as a whole: the store sets it aside.
            }
        }, iter: Iterations);
    }

    private static int EqualsAt(string line)
    {
        for (int i = 2; i < line.Length; i++)
        {
            if (line[i] == '\\') i++;
            else if (line[i] == '=') return i;
        }
        throw new InvalidOperationException($"no '=' in {line}");
    }
}
