using Hushfall.Content.Demo;
using Hushfall.Desktop;
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

DesktopOptions options;
try
{
    options = DesktopOptions.Parse(args);
}
catch (DesktopOptions.BadArguments e)
{
    Console.Error.WriteLine($"Hushfall: {e.Message}");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

using var host = new DesktopHost(options, args);
// The game's own scenes come later; until then every start opens the demo.
if (!options.Demo) Log.Write("No game scenes yet: opening the demo.");
host.Load(() =>
{
    var root = DemoScene.Build();
    if (options.Filter is { } kind) root.AddComponent<ScreenFilter>().kind = kind;
});
return host.Run();
