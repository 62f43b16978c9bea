/*
 * Checks the text shown for the item in view before it is used. Each test places an item ahead of
 * the camera, lets frames run so the prompt can follow the selection, and reads the label beside
 * the ray.
 */
using Hushfall.Engine;

namespace Hushfall.Game.Tests.player;

public class UsePromptTests
{
    /// <summary>
    /// The suffix about the key appears only with no key of id 0 held, and the wording follows the
    /// status and the button. A door that needs no key has no suffix even at zero.
    /// </summary>
    [Theory]
    [InlineData(StatusItem.ANIM, TypeButton.ButtonKeyDoor, 0, "E  open the door (needs a key)")]
    [InlineData(StatusItem.ANIM, TypeButton.ButtonKeyDoor, 1, "E  open the door")]
    [InlineData(StatusItem.SETACTIVE, TypeButton.ButtonKeyDoor, 0, "E  unlock it (needs a key)")]
    [InlineData(StatusItem.SETACTIVE, TypeButton.KeyCardEndGameMap1, 0, "E  swipe the key card (needs the key card)")]
    [InlineData(StatusItem.SETACTIVE, TypeButton.KeyCardEndGameMap2, 1, "E  swipe the key card")]
    [InlineData(StatusItem.ANIM, TypeButton.ButtonNotKeyDoor, 0, "E  open the door")]
    public void ADoorOrReaderSaysBeforeThePressThatItsKeyIsNotHeld(StatusItem status, TypeButton button, int keysHeld, string prompt)
    {
        using var world = new UseWorld();
        world.Game.CloseSuggestion();
        world.Controller.numberKeys[0].number = keysHeld;
        world.Place("Door", status, button: button);
        world.Game.Host.StepSeconds(0.6);

        Assert.Equal(prompt, world.Ray.GetComponent<UsePrompt>()!.label.text);
    }

    [Fact]
    public void ThePaperOnTheDeskSaysItCanBeReadAndUsingItOpensItsNoteAgain()
    {
        using var world = new UseWorld();
        world.Game.CloseSuggestion();
        world.Place<ShowPaper>("Paper Note");
        world.Game.Host.StepSeconds(0.6);
        Assert.Equal("E  read the note", world.Ray.GetComponent<UsePrompt>()!.label.text);
        // Confirms the note starts closed, so the key press below is what opens it.
        Assert.False(world.Hud.paperMap1.activeSelf);

        // Goes through the keyboard instead of world.Use, which covers the E that the prompt
        // names.
        world.Game.Input.Tap(Key.E);
        world.Game.Host.Step();

        Assert.True(world.Hud.paperMap1.activeSelf);
    }
}
