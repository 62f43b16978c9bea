namespace Hushfall.Game;

/// The sound names of the sound table, for a designer's sound volume to pick from; each member's
/// name is the sound's own.
public enum NameSound
{
    Step, Jump, WinBlow, PickKey, CollectItem, CollectKey, OpenPaper, OpenDoor, OpenDoorKey, OpenDoorNotKey,
    NotOpenDoorKey, KnockDoor, OpenRoad, MoveEvelator, MoveEvelatorBlue, ScannerShort, ScannerLong, CorrectCheckLamp,
    WrongCheckLamp, PressPassword, LightOn, HelloWendo, DropItem, ColliderItem, PropImpact, Trolley, RocketLaunch,
    ExplosionRocket, BreakGlass, BrokenGlass, ScareSkrell, JellyfishOpenEyes, JellyfishTalk, JellyfishTalk2,
    JellyfishTalk3, GrumokVoice, GrumokJumpScare, GrumokEndMap3, BossStep1, BossStep2, ChaserSteps, KangarooAttack,
    KangarooStep, BirdsKill, PickAndReleaseBirds, BirdSettles, BirdsDie, WinScreen, LoseScreen, BGMBossMap2, Click, Thunder, BGMEndMap3,
    StingerWake, StingerFigure, StingerSpotted, Rain,
}
