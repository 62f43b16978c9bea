using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Content.Chapters;

/// The doors in the cross walls: two leaves parting along x, and the button or reader beside the
/// doorway on the south face, where the player arrives.
public static class ChapterOneDoors
{
    private const float ButtonOffset = 3.2f, ButtonFromSideWall = 0.5f;

    /// The two leaves filling the doorway in the cross wall at `z`.
    public static Transform[] Leaves(Transform at, string name, float z) =>
        KitDoors.Leaves(at, name, new Vector3(0f, 0f, z), 0f, DoorWidth, DoorHeight, 2);

    /// A point on the south face of the cross wall at `z`, `x` along it, at button height.
    public static Vector3 OnSouthFace(float z, float x) => new(x, ButtonHeight, z - WallFace);

    /// A plain button that opens the door out of `room`'s north wall.
    public static ButtonDoor PlainDoor(Transform at, string name, Room room) =>
        KitButtons.Button(at, $"{name} Button", BesideDoor(room), 0f, TypeButton.ButtonNotKeyDoor, StatusItem.ANIM)
            .Opens(Leaves(at, name, room.Z1), MovePosition.MOVEX);

    /// A reader that opens the door out of `room`'s north wall while a key of `keyId` is held.
    public static ButtonDoor KeyDoor(Transform at, string name, Room room, int keyId) =>
        KitButtons.KeyCardReader(at, $"{name} Reader", BesideDoor(room), 0f, TypeButton.ButtonKeyDoor, StatusItem.ANIM, keyId)
            .Opens(Leaves(at, name, room.Z1), MovePosition.MOVEX);

    /// The video offer beside `door` in the cross wall at `z`, `x` along it: hidden until the door
    /// turns the player away, it opens the same leaves after a rewarded video.
    public static ButtonDoor VideoOffer(Transform at, string name, ButtonDoor door, float z, float x)
    {
        var video = KitButtons.Button(at, $"{name} Video", OnSouthFace(z, x), 0f, TypeButton.ButtonDoorAds, StatusItem.ANIM)
            .Opens(door.animMove, door.movePosition);
        ChapterOneProps.Sign(video.transform, "Video Note", "VIDEO", new Vector3(0f, 1.6f, 0f), 0.5f);
        video.gameObject.SetActive(false);
        door.adsObjToys = video.gameObject;
        return video;
    }

    /// x of the button beside the doorway out of `room`.
    public static float ButtonX(Room room) => MathF.Min(ButtonOffset, room.HalfWidth - ButtonFromSideWall);

    // East of the doorway, kept off the side wall of a narrow room.
    private static Vector3 BesideDoor(Room room) => OnSouthFace(room.Z1, ButtonX(room));
}
