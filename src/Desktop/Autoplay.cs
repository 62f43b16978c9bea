using Hushfall.Content.Autoplay;

namespace Hushfall.Desktop;

/// --autoplay: a pilot plays the chapter's route in the window; the run ends on the win panel
/// (status 0) or where the route stuck (status 1), with one line saying which.
public static class Autoplay
{
    public static void Start(DesktopHost host, int chapter)
    {
        var route = Routes.For(chapter);
        if (route == null)
        {
            Console.Error.WriteLine($"Hushfall: chapter {chapter} has no autoplay route");
            host.ExitWhen = () => 2;
            return;
        }
        var pilot = Autopilot.Launch(host.Scripted!, chapter, route);
        host.ExitWhen = () =>
        {
            if (!pilot.Done) return null;
            if (pilot.Won)
            {
                Console.WriteLine($"autoplay: chapter {chapter} won, the win panel shows ({pilot.PlayedSeconds:0} s of play)");
                return 0;
            }
            Console.Error.WriteLine($"autoplay: {pilot.Failure}");
            return 1;
        };
    }
}
