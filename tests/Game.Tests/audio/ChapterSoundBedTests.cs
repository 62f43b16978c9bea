/*
 * Checks that the sound beds of chapters two and three share out the rooms cleanly: at the middle
 * of each listed room, 1.6 up, exactly one bed has a target of 1 and the others stay under 0.01.
 * The chapter is instantiated from its template and its beds are asked for their target directly,
 * with no stepping, at points worked out from that chapter's plan.
 */
using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.audio;

public class ChapterSoundBedTests
{
    public static TheoryData<string> Chapters => new() { "two", "three" };

    [Theory]
    [MemberData(nameof(Chapters))]
    public void InTheMiddleOfEveryRoomOfTheLaterChaptersItsOwnBedPlaysFullAndNoOtherRoomsBed(string chapter)
    {
        // With throwing off, an error from another part of the chapter does not end the test
        // before the beds are asked.
        using var host = new HeadlessHost { ThrowOnError = false };
        var (template, middles) = chapter == "two"
            ? (ChapterTwo.Create(), ChapterTwoPlan.Rooms.Select(r => new Vector3(r.CentreX, 1.6f, (r.Z0 + r.Z1) / 2f)))
            : (ChapterThree.Create(), new[] { ChapterThreePlan.Landing, ChapterThreePlan.Garden, ChapterThreePlan.Deck, ChapterThreePlan.Hangar,
                ChapterThreePlan.Runway, ChapterThreePlan.DomeWalk, ChapterThreePlan.Stage, ChapterThreePlan.Bridge, ChapterThreePlan.Lookout }
                .Select(r => new Vector3((r.X0 + r.X1) / 2f, 1.6f, (r.Z0 + r.Z1) / 2f)));
        var beds = template.Instantiate().GetComponentsInChildren<SoundBed>();

        foreach (var middle in middles)
        {
            var full = beds.Where(b => b.Target(middle) == 1f).ToArray();
            Assert.True(full.Length == 1, $"at {middle}: {string.Join(", ", full.Select(b => b.gameObject.name))}");
            Assert.All(beds.Except(full), b => Assert.True(b.Target(middle) < 0.01f, $"{b.gameObject.name} is heard at {middle}"));
        }
    }
}
