/*
 * Asks each sound bed of chapter one for its target volume at the middle of every planned room, of
 * the kangaroo stretch and of the end hall, where just one bed may be full.
 */
using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Game.Tests.look;

public class ChapterOneSoundBedTests
{
    [Fact]
    public void InTheMiddleOfEveryRoomItsOwnBedPlaysFullAndNoOtherRoomsBed()
    {
        using var host = new HeadlessHost { ThrowOnError = false };
        var beds = ChapterOne.Create().Instantiate().GetComponentsInChildren<SoundBed>();
        var middles = Rooms.Select(r => new Vector3(r.CentreX, 1.6f, (r.Z0 + r.Z1) / 2f))
            .Append(new Vector3(KangarooOrigin.X, 1.6f, (KangarooOrigin.Z + KangarooExitZ) / 2f))
            .Append(new Vector3(EndHall.CentreX, 1.6f, (EndHall.Z0 + EndHall.Z1) / 2f));
        foreach (var middle in middles)
        {
            // Exactly 1 is needed to count as full; a bed at 0.5 is not full, and fails the check
            // below as being heard.
            var full = beds.Where(b => b.Target(middle) == 1f).ToArray();
            Assert.True(full.Length == 1, $"at {middle}: {string.Join(", ", full.Select(b => b.gameObject.name))}");
            Assert.All(beds.Except(full), b => Assert.True(b.Target(middle) < 0.01f, $"{b.gameObject.name} is heard at {middle}"));
        }
    }
}
