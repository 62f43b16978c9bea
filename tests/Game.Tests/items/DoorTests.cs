/*
 * Covers doors opened by a button: when they sound and slide, which way the leaves go, doors with
 * no leaves, the hand-over to an animator and the rewarded opening. Door builds the leaves and the
 * button that drives them. A test records the closed positions, presses MoveDoor or MoveDoorADS,
 * and compares what it finds at set times after the press.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.items;

public class DoorTests
{
    /// <summary>
    /// The slide expected of a door whose distanceMove is left alone, so it has to agree with the
    /// button's own default.
    /// </summary>
    private const float Distance = 3.284f;

    /// <summary>
    /// One button drives the leaves through animMove. On a slide axis leaf 0 goes the negative way
    /// and leaf 1 the positive way.
    /// </summary>
    private static ButtonDoor Door(ItemsStage stage, int leaves, MovePosition axis)
    {
        var leafs = KitDoors.Leaves(stage.Room, "Door", new Vector3(0f, 0f, 10f), 0f, 4f, 3f, leaves);
        return KitButtons.Button(stage.Room, "Door Button", new Vector3(3f, 1.3f, 9.8f), 0f, TypeButton.ButtonNotKeyDoor, StatusItem.ANIM)
            .Opens(leafs, axis);
    }

    [Fact]
    public void TwoLeafDoorSoundsAtHalfASecondStartsAtOneAndAHalfAndIsOpenAtThree()
    {
        using var stage = new ItemsStage();
        var door = Door(stage, 2, MovePosition.MOVEX);
        var closed = door.animMove.Select(l => l.localPosition).ToArray();
        double? sounded = null, moving = null, open = null;

        stage.Press(door.MoveDoor);
        Assert.Equal(GameObject.Untagged, door.tag);
        Assert.True(door.canPickUp);
        Assert.Equal(Color.green, ItemsStage.Lamp(door));
        // Goes frame by frame, and ??= keeps the first time each thing is seen. Something that
        // never happens stays null, and reading its Value below then throws and fails the test.
        for (double t = 0; t < 3.2; t += stage.Host.FrameTime)
        {
            stage.RunTo(t);
            sounded ??= stage.Audio.IsPlaying("OpenDoor") ? t : null;
            moving ??= door.animMove[0].localPosition != closed[0] ? t : null;
            // Compared exactly, so this notes the frame in which the leaf reaches its end position
            // and not one where it is merely close.
            open ??= door.animMove[1].localPosition == closed[1] + new Vector3(Distance, 0f, 0f) ? t : null;
        }

        // Within a frame either way: a tween takes its first step in the frame it starts.
        const double frame = 1.5 / 60;
        // A frame and a half is 0.025 s, so the sound must first be seen between 0.475 and 0.525.
        Assert.InRange(sounded!.Value, 0.5 - frame, 0.5 + frame);
        Assert.InRange(moving!.Value, 1.5 - frame, 1.5 + frame);
        Assert.InRange(open!.Value, 3.0 - frame, 3.0 + frame);
        ItemsStage.Near(closed[0] - new Vector3(Distance, 0f, 0f), door.animMove[0].localPosition);
    }

    /// <summary>
    /// For ROTATIONY the distance is an angle in degrees, so 90 gives a yaw of 90 and no offset.
    /// MOVEOBJ and NONE leave the leaves where they were.
    /// </summary>
    public static TheoryData<MovePosition, int, float, Vector3, float> Axes => new()
    {
        // axis, leaves, distance, leaf 0 offset (leaf 1 opposite), leaf 0 yaw
        { MovePosition.MOVEX, 2, Distance, new Vector3(-Distance, 0f, 0f), 0f },
        { MovePosition.MOVEY, 1, Distance, new Vector3(0f, -Distance, 0f), 0f },
        { MovePosition.MOVEZ, 2, Distance, new Vector3(0f, 0f, -Distance), 0f },
        { MovePosition.ROTATIONY, 1, 90f, Vector3.Zero, 90f },
        { MovePosition.MOVEOBJ, 2, Distance, Vector3.Zero, 0f },
        { MovePosition.NONE, 1, Distance, Vector3.Zero, 0f },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void MoveDoorOpensAlongItsAxis(MovePosition axis, int leaves, float distance, Vector3 offset, float yaw)
    {
        using var stage = new ItemsStage();
        var door = Door(stage, leaves, axis);
        door.distanceMove = distance;
        var closed = door.animMove.Select(l => l.localPosition).ToArray();

        stage.Press(door.MoveDoor);
        stage.RunTo(3.2);

        ItemsStage.Near(closed[0] + offset, door.animMove[0].localPosition);
        // A one-leaf door has no second entry to compare.
        if (leaves == 2) ItemsStage.Near(closed[1] - offset, door.animMove[1].localPosition);
        Assert.Equal(yaw, Engine.Rotation.ToEuler(door.animMove[0].localRotation).Y, 2);
    }

    [Fact]
    public void DoorWithoutLeavesOnlySounds()
    {
        using var stage = new ItemsStage();
        var button = KitButtons.Button(stage.Room, "Bare Button", new Vector3(3f, 1.3f, 9.8f), 0f, TypeButton.ButtonNotKeyDoor, StatusItem.ANIM);

        stage.Press(button.MoveDoor);
        stage.RunTo(0.6);

        Assert.True(stage.Audio.IsPlaying("OpenDoor"));
        // Without leaves nothing marks the button as used: the tag, the flag and the red lamp stay
        // as they were.
        Assert.Equal(PreConsts.TAG_ITEMS, button.tag);
        Assert.False(button.canPickUp);
        Assert.Equal(Color.red, ItemsStage.Lamp(button));
    }

    [Theory]
    [InlineData(1, 3.5)]   // a single leaf rests half a second first
    [InlineData(2, 3.0)]
    public void DoorAnimationTakesOverOnceTheLeavesHaveOpened(int leaves, double enabledAt)
    {
        using var stage = new ItemsStage();
        var door = Door(stage, leaves, MovePosition.MOVEX);
        var animator = door.animMove[0].parent!.gameObject.AddComponent<Animator>();
        // Off before the press, so only the door can be what enables it.
        animator.enabled = false;
        door.animatorDoor = animator;

        stage.Press(door.MoveDoor);
        // Samples 0.05 s either side of the expected time: for one leaf, off at 3.45 and on at
        // 3.55.
        stage.RunTo(enabledAt - 0.05);
        Assert.False(animator.enabled);
        stage.RunTo(enabledAt + 0.05);
        Assert.True(animator.enabled);
    }

    [Theory]
    [InlineData(MovePosition.MOVEX, true)]
    [InlineData(MovePosition.ROTATIONY, false)]   // only the sound
    public void RewardedDoorOpensAtOnceAlongASlideAxis(MovePosition axis, bool opens)
    {
        using var stage = new ItemsStage();
        var door = Door(stage, 2, axis);
        var closed = door.animMove[0].localPosition;

        stage.Press(door.MoveDoorADS);
        // Checked with no frame stepped since the use, whereas MoveDoor sounds only after half a
        // second.
        Assert.True(stage.Audio.IsPlaying("OpenDoor"));
        // MoveDoor slides from 1.5 to 3.0. With no wait before it, the same slide is over by 1.5,
        // just before this sample.
        stage.RunTo(1.55);

        Assert.Equal(opens, door.canPickUp);
        // A refused axis leaves the box enabled and the lamp red, even though the sound has
        // played.
        Assert.Equal(!opens, door.boxCollider!.enabled);
        Assert.Equal(opens ? Color.green : Color.red, ItemsStage.Lamp(door));
        ItemsStage.Near(opens ? closed - new Vector3(Distance, 0f, 0f) : closed, door.animMove[0].localPosition);
    }
}
