/*
 * Exercises a five-key pad whose code is 8 3 6 1: the text and lit slots while typing, the check
 * after the fourth press, and what follows a right or a wrong code. Progress is kept in the
 * chapter's countMiniGame, which rises with each press and is back at 0 once a verdict has run its
 * course. Build makes the pad and the leaves and registers them as the chapter's only puzzle,
 * which has to happen before a key is pressed. Most tests call the keys directly through Pad.Type
 * and then advance the clock, while the last one types through the interaction ray.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game.Puzzles;
using Hushfall.Game.Tests.items;
using Hushfall.Game.Tests.props;

namespace Hushfall.Game.Tests.puzzles;

public class KeypadTests
{
    /// <summary>
    /// Listed in key order and matched by index with KeyColours: number 6 is at index 2, so its key
    /// is yellow. The numbers must stay distinct, because Key finds a key by the first match, and a
    /// number not listed gives index -1 and throws.
    /// </summary>
    private static readonly int[] Numbers = [8, 3, 6, 1, 2];
    private static readonly Color[] KeyColours = [Color.red, Color.blue, Color.yellow, Color.green, new(0.6f, 0.2f, 0.8f)];

    /// A five-key keypad whose code is 8 3 6 1, as puzzle 0 of the chapter, with a revealed sign.
    private sealed class Pad : IDisposable
    {
        public readonly ItemsStage Stage = new();
        public readonly KitPuzzles.Keypad Parts;
        public readonly PuzzleLeaves Leaves;
        public readonly GameObject Sign;

        public Pad()
        {
            Sign = new GameObject("Sign");
            Sign.transform.SetParent(Stage.Room, false);
            // Hidden from the start, so that finding it active later shows the right code revealed
            // it.
            Sign.SetActive(false);
            (Parts, Leaves) = Build(Stage.Chapter, Sign);
        }

        public MapController Chapter => Stage.Chapter;
        public MiniGameChangeColor Key(int number) => Parts.Keys[Array.IndexOf(Numbers, number)];
        /// <summary>
        /// The material also serves as the key's identity: a lit display slot holds the same object
        /// as the key pressed, so tests compare references instead of colours.
        /// </summary>
        public Material Lamp(int number) => Key(number).changeColorElevator!.sharedMaterial;
        public int SlotsShown => Parts.Display.Count(s => s.gameObject.activeSelf);
        /// <summary>
        /// A single disabled collider is enough to make this false.
        /// </summary>
        public bool KeysLive => Parts.Keys.All(k => k.boxCollider!.enabled);

        /// Presses the keys one after another in the same frame, then starts the clock.
        public void Type(params int[] numbers) => Stage.Press(() => { foreach (var n in numbers) Key(n).MiniGameChooseTrueColor(); });

        public void Dispose() => Stage.Dispose();
    }

    private static (KitPuzzles.Keypad, PuzzleLeaves) Build(MapController chapter, GameObject? sign)
    {
        var parts = KitPuzzles.CodeKeypad(chapter.transform, new(0f, 1.3f, 5f), 0f, Numbers, KeyColours, "8 3 6 1", sign);
        var leaves = new PuzzleLeaves(chapter.transform);
        // The code length is passed apart from the keys, since five keys serve a code of four
        // presses.
        chapter.miniGames = [leaves.Record(parts.Keys, KitPuzzles.CodeLength)];
        return (parts, leaves);
    }

    /// <summary>
    /// The text fills from the right and earlier numbers shift left, so 8 then 3 goes from "- - -
    /// 8" to "- - 8 3". The same key may be pressed twice.
    /// </summary>
    public static TheoryData<int[], string> Partial => new()
    {
        { [8], "- - - 8" },
        { [8, 3], "- - 8 3" },
        { [8, 3, 6], "- 8 3 6" },
        { [2, 2], "- - 2 2" },
    };

    [Theory]
    [MemberData(nameof(Partial))]
    public void EachKeyExtendsTheCodeTextAndShowsOneMoreSlot(int[] typed, string text)
    {
        using var pad = new Pad();
        pad.Type(typed);

        Assert.Equal(text, pad.Key(typed[^1]).codecheck);
        Assert.Equal(typed.Length, pad.Chapter.countMiniGame);
        Assert.Equal(typed.Length, pad.SlotsShown);
        Assert.Equal("", pad.Parts.Message.text);
        Assert.True(pad.Stage.Audio.IsPlaying("PressPassword"));
        Assert.True(pad.KeysLive);
    }

    [Theory]
    [InlineData(new[] { 8, 3 })]
    [InlineData(new[] { 8, 3, 6 })]
    [InlineData(new[] { 1, 1, 2 })]
    public void TheNewestKeyIsInSlotZeroAndTheLitSlotsReadInPressOrderLeftToRight(int[] typed)
    {
        using var pad = new Pad();
        pad.Type(typed);

        // Slots count back from the newest press. For 8, 3, 6, slot 0 holds the lamp of 6, slot 1
        // that of 3 and slot 2 that of 8.
        for (int slot = 0; slot < typed.Length; slot++)
            Assert.Same(pad.Lamp(typed[typed.Length - 1 - slot]), pad.Parts.Display[slot].sharedMaterial);
        // As the player sees it, facing the pad: its local x grows to the player's right.
        var leftToRight = pad.Parts.Display.Where(s => s.gameObject.activeSelf).OrderBy(s => s.transform.localPosition.X).Select(s => s.sharedMaterial);
        Assert.Equal(typed.Select(pad.Lamp), leftToRight);
    }

    /// <summary>
    /// The fifth press calls the key's method directly, so the disabled colliders cannot stop it;
    /// the check already under way has to, and four slots stay lit.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8, 3, 6, 1 })]
    [InlineData(new[] { 8, 3, 6, 1, 2 })] // a fifth key in the same frame finds the check under way
    public void TheRightCodePassesOpensTheLeavesAndLeavesTheKeysDead(int[] typed)
    {
        using var pad = new Pad();
        pad.Type(typed);
        Assert.False(pad.KeysLive);
        // The verdict comes half a second after the fourth press: at 0.45 s the code is still on
        // display, and at 0.55 s the slots are cleared and the message is up.
        pad.Stage.RunTo(0.45);
        Assert.Equal(4, pad.SlotsShown);
        Assert.False(pad.Sign.activeSelf);

        pad.Stage.RunTo(0.55);
        Assert.Equal(MiniGameChangeColor.PassText, pad.Parts.Message.text);
        Assert.Equal(Color.green, pad.Parts.Message.color);
        Assert.True(pad.Stage.Audio.IsPlaying("CorrectCheckLamp"));
        Assert.True(pad.Stage.Audio.IsPlaying("OpenDoor"));
        Assert.Equal(0, pad.SlotsShown);
        Assert.True(pad.Sign.activeSelf);
        // The leaves have not moved yet when the pass message shows; they finish opening later, by
        // 3.1 s.
        Assert.True(pad.Leaves.Shut);

        pad.Stage.RunTo(3.1);
        Assert.True(pad.Leaves.Opened);
        Assert.Equal(0, pad.Chapter.countMiniGame);
        // The counter is back at 0, yet the keys stay off, so a solved pad cannot be typed on
        // again.
        Assert.False(pad.KeysLive);
    }

    [Theory]
    [InlineData(new[] { 8, 3, 6, 2 })]
    [InlineData(new[] { 1, 6, 3, 8 })] // the right keys in the wrong order
    [InlineData(new[] { 8, 8, 8, 8 })]
    public void AWrongCodeIsRefusedThenTheKeypadStartsAgain(int[] typed)
    {
        using var pad = new Pad();
        pad.Type(typed);
        pad.Stage.RunTo(0.55);
        Assert.Equal(MiniGameChangeColor.WrongText, pad.Parts.Message.text);
        Assert.Equal(Color.red, pad.Parts.Message.color);
        Assert.True(pad.Stage.Audio.IsPlaying("WrongCheckLamp"));
        Assert.Equal(0, pad.SlotsShown);
        Assert.False(pad.KeysLive);

        // The refusal lasts about two seconds after the verdict at 0.5 s, so the keys return
        // between 2.45 and 2.55 s.
        pad.Stage.RunTo(2.45);
        Assert.False(pad.KeysLive);
        pad.Stage.RunTo(2.55);
        Assert.Equal(MiniGameChangeColor.ImportText, pad.Parts.Message.text);
        Assert.Equal(Color.white, pad.Parts.Message.color);
        Assert.True(pad.KeysLive);
        Assert.Equal(0, pad.Chapter.countMiniGame);

        // One press after the refusal must read "- - - 6"; anything left of the wrong code would
        // show in the text or in the slots.
        pad.Type(6);
        Assert.Equal("- - - 6", pad.Key(6).codecheck);
        Assert.Equal(1, pad.SlotsShown);
        Assert.Same(pad.Lamp(6), pad.Parts.Display[0].sharedMaterial);
        pad.Stage.RunTo(3);
        Assert.True(pad.Leaves.Shut);
    }

    [Fact]
    public void ARetryAfterAWrongCodeCanStillPass()
    {
        using var pad = new Pad();
        pad.Type(8, 3, 6, 2);
        pad.Stage.RunTo(2.6);
        pad.Type(8, 3, 6, 1);
        // Counted from the second code, because each Type starts the clock anew.
        pad.Stage.RunTo(3.1);
        Assert.Equal(MiniGameChangeColor.PassText, pad.Parts.Message.text);
        Assert.True(pad.Leaves.Opened);
    }

    /// The player types through the interaction ray; while a wrong code is being refused the keys
    /// take no press.
    [Fact]
    public void KeysAreTypedThroughTheRayAndIgnoreItDuringARefusal()
    {
        using var world = new PropWorld();
        var (parts, leaves) = Build(world.Controller.mapController!, null);
        var key = (int n) => parts.Keys[Array.IndexOf(Numbers, n)];
        void Use(int n)
        {
            world.InView(key(n));
            world.Use();
            key(n).transform.localPosition += new Vector3(0f, 0f, 50f); // out of the next key's way
        }

        // Each Use runs 0.6 s, longer than the half-second check, so the verdict is already up
        // when the loop ends.
        foreach (var n in new[] { 8, 3, 6, 2 }) Use(n);
        Assert.Equal(MiniGameChangeColor.WrongText, parts.Message.text);
        world.InView(key(1));
        world.World.Use();
        Assert.False(world.Audio.IsPlaying("PressPassword"));
        key(1).transform.localPosition += new Vector3(0f, 0f, 50f);

        // With the 0.6 s already run after the fourth key this makes at least 2.6 s, just past the
        // end of the refusal at about 2.5 s.
        world.RunFor(2);
        foreach (var n in new[] { 8, 3, 6, 1 }) Use(n);
        world.RunFor(2.5);
        Assert.Equal(MiniGameChangeColor.PassText, parts.Message.text);
        Assert.True(leaves.Opened);
    }
}
