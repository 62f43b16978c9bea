using Hushfall.Engine;
using Hushfall.Engine.Storage;

namespace Hushfall.Game;

/// What a split marks.
public enum RunBeat { Checkpoint, Mission, End }

/// The run timer's clock: game time from a chapter's start to its win (pauses and the lose panel
/// do not count), a split at each of the chapter's beats (a checkpoint reached, a mission's
/// target met) and the best time per chapter, kept in the store. It runs whether or not the
/// overlay shows it, so switching the timer on mid-chapter shows the whole run.
public sealed class RunClock : EngineSystem
{
    public const int MaxSplits = 16;

    private readonly float[] splits = new float[MaxSplits];
    private readonly RunBeat[] beats = new RunBeat[MaxSplits];
    private readonly bool[] missionDone = new bool[2];
    private MapController? chapter;
    private int checkpoint;

    public static RunClock Current => Engine.Runtime.Current.GetSystem<RunClock>();

    /// The chapter index of the run being timed, or -1 before the first.
    public int ChapterIndex { get; private set; } = -1;
    public float Elapsed { get; private set; }
    public bool Running { get; private set; }
    public int SplitCount { get; private set; }

    /// Seconds into the run at the split's beat.
    public float Split(int index) => splits[index];

    public RunBeat BeatOf(int index) => beats[index];

    public static string BestKey(int chapterIndex) => "RunTimer_Best_" + chapterIndex;

    /// The chapter's best time in seconds, 0 if it has never been won with the clock running.
    public float Best(int chapterIndex) => Runtime.Store.GetFloat(BestKey(chapterIndex), 0f, float.MaxValue, 0f);

    /// The chapter was won: the clock stops and a better time is kept.
    public void Finish()
    {
        if (!Running) return;
        Running = false;
        Note(RunBeat.End);
        float best = Best(ChapterIndex);
        if (best <= 0f || Elapsed < best) Runtime.Store.SetFloat(BestKey(ChapterIndex), Elapsed);
    }

    protected override void AfterSequences(float deltaTime)
    {
        var gc = GameController.ins;
        if (gc == null || gc.IsDestroyed || !gc.inGame) return;
        if (gc.mapController != chapter) Restart(gc);
        if (!Running) return;
        Elapsed += deltaTime;
        if (gc.vtSpawnAgain != checkpoint)
        {
            checkpoint = gc.vtSpawnAgain;
            Note(RunBeat.Checkpoint);
        }
        var map = GameManager.ins.map[gc.numLevel];
        MissionBeat(gc, 0, map.locationItem);
        MissionBeat(gc, 1, map.locationItem2);
    }

    private void Restart(GameController gc)
    {
        chapter = gc.mapController;
        ChapterIndex = gc.numLevel;
        checkpoint = gc.vtSpawnAgain;
        Elapsed = 0f;
        SplitCount = 0;
        Array.Clear(missionDone);
        Running = chapter != null;
    }

    private void MissionBeat(GameController gc, int mission, int slot)
    {
        var counter = gc.theNumberOfItems[slot];
        bool done = counter.quantityToReach > 0 && counter.number >= counter.quantityToReach;
        if (done && !missionDone[mission]) Note(RunBeat.Mission);
        missionDone[mission] = done;
    }

    private void Note(RunBeat beat)
    {
        if (SplitCount == MaxSplits) return;
        beats[SplitCount] = beat;
        splits[SplitCount++] = Elapsed;
    }
}
