using Hushfall.Content.Scene;
using Hushfall.Desktop;
using Hushfall.Game;

namespace Hushfall.FrameProbe;

/// Frame times in seconds, gathered over several runs, with the managed allocation of the host's
/// runs and the processor time the whole process spent on them.
public sealed class FrameLog
{
    private readonly List<double> seconds = new();
    private long allocatedBytes;
    private int allocationFrames;
    private TimeSpan processor;
    private int processorFrames;

    public void Add(Run run)
    {
        seconds.AddRange(run.Seconds);
        if (run.AllocatedBytes is long bytes)
        {
            allocatedBytes += bytes;
            allocationFrames += run.Seconds.Length;
        }
        if (run.Processor is TimeSpan cpu)
        {
            processor += cpu;
            processorFrames += run.Seconds.Length;
        }
    }

    /// Processor milliseconds a frame, every thread of the process (the software GL's included):
    /// what a frame costs, which a busy machine stretches far less than the frame's wall time.
    public double? ProcessorPerFrame => processorFrames == 0 ? null : processor.TotalMilliseconds / processorFrames;

    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);
    public double? BytesPerFrame => allocationFrames == 0 ? null : (double)allocatedBytes / allocationFrames;

    /// In milliseconds.
    private double Percentile(double p)
    {
        var sorted = seconds.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Max(0, (int)Math.Ceiling(sorted.Length * p) - 1)] * 1000;
    }
}

public readonly record struct Run(double[] Seconds, long? AllocatedBytes, TimeSpan? Processor = null);

/// Runs the host's own loop and keeps the frame times after the warm-up.
public static class Probe
{
    public static Run Measure(DesktopHost host, int warmUp, int frames)
    {
        var times = new double[warmUp + frames];
        int n = 0;
        long allocatedAtWarm = 0;
        var process = System.Diagnostics.Process.GetCurrentProcess();
        var processorAtWarm = process.TotalProcessorTime;
        host.FrameTimed = dt =>
        {
            if (n == warmUp)
            {
                // Read before the allocation count: the read itself allocates.
                process.Refresh();
                processorAtWarm = process.TotalProcessorTime;
                allocatedAtWarm = GC.GetAllocatedBytesForCurrentThread();
            }
            if (n < times.Length) times[n++] = dt;
        };
        host.Run();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarm;
        process.Refresh();
        var processor = process.TotalProcessorTime - processorAtWarm;
        host.FrameTimed = null;
        return new Run(times[warmUp..n], allocated, processor);
    }

    /// The shipped game in the window, booted through the loading screen (a few seconds of real
    /// time) to the home panel.
    public static void BootToHome(DesktopHost host, int warmUp)
    {
        host.Load(() =>
        {
            GameScenes.Register(host.Runtime);
            host.Runtime.Scenes.LoadNow(LoadingScene.Index);
        });
        while (!(host.Runtime.Scenes.ActiveSceneIndex == LoadingManager.GameScene && UIManager.ins.homeUI.gameObject.activeInHierarchy))
            Slice(host, 0, warmUp);
    }

    /// Chapter `chapter` from the home panel's Play button, straight in: a fresh install's first
    /// Play would show the intro instead.
    public static void Play(int chapter)
    {
        Prefs.LEVEL = chapter;
        Prefs.INTRO_SEEN = 1;
        UIManager.ins.homeUI.PlayGame();
    }

    /// `frames` frames after `warmUp`, with a picture of the first measured frame if asked.
    public static Run Slice(DesktopHost host, int warmUp, int frames, string? picture = null)
    {
        int frame = 0;
        host.ExitWhen = () =>
        {
            frame++;
            if (frame == warmUp && picture != null) DesktopHost.SaveScreenshot(picture);
            return frame >= warmUp + frames ? 0 : null;
        };
        var run = Measure(host, warmUp, frames);
        host.ExitWhen = null;
        return run;
    }

    public static string Line(string what, FrameLog log) =>
        $"{what,-38} median {log.Median,6:0.00} ms  p99 {log.P99,6:0.00} ms" +
        (log.ProcessorPerFrame is double cpu ? $"  processor {cpu,6:0.00} ms/frame" : "") +
        (log.BytesPerFrame is double b ? $"  managed allocation {b:0} B/frame" : "");

    public static string Ratio(string what, FrameLog ours, FrameLog bare) =>
        $"ratio {what,-30} median {ours.Median / bare.Median:0.00}x  p99 {ours.P99 / bare.P99:0.00}x" +
        (ours.ProcessorPerFrame is double a && bare.ProcessorPerFrame is double b && b > 0 ? $"  processor {a / b:0.00}x" : "");
}
