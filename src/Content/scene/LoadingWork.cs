using Hushfall.Content.Art;
using Hushfall.Content.Kit;
using Hushfall.Content.UI;

namespace Hushfall.Content.Scene;

/// What the loading bar's seconds are for: the sounds, icons and kit textures that the game scene
/// and its chapters hold are made on worker threads while it fills, so building them only hands
/// them out. Whatever is not ready by then is made where it is first needed, as before.
public static class LoadingWork
{
    /// Done when the icons and kit textures are made: a build that uses them before then waits for them.
    public static Task Pictures { get; private set; } = Task.CompletedTask;

    public static void Start()
    {
        AudioTemplate.Warm();
        Pictures = Task.Run(static () =>
        {
            // A failure is kept by the icon's lazy value and thrown again where the icon is used.
            try
            {
                Icons.Warm();
                PanelIcons.Warm();
                KitSurfaces.Warm();
            }
            catch (Exception) { }
        });
    }
}
