/*
 * Checks that the built scene's content is complete: fields set in the objects, tables as long as
 * the enum or data they are indexed by, and sounds that play by name. Each test boots its own
 * game, and only the first goes on into a chapter, because the player and drone are spawned there.
 */
using Hushfall.Content.Audio;
using Hushfall.Content.Scene;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.flow;

public class GameSceneContentTests
{
    [Fact]
    public void EveryDesignerFieldIsSetInTheSceneAndInWhatAChapterStartSpawns()
    {
        using var game = new GameBoot().Play();

        var roots = game.Host.Runtime.RootObjects.ToArray();
        // These three checks come first so that the loop below can't pass merely because the
        // chapter, player or drone was never spawned.
        Assert.Contains(roots, r => r.GetComponent<MapController>() != null);
        Assert.Contains(roots, r => r.GetComponent<PlayerMovement>() != null);
        Assert.Contains(roots, r => r.GetComponent<DroneMovement>() != null);
        foreach (var root in roots) TemplateCheck.Verified(root);
    }

    [Fact]
    public void EveryIndexedTableHasAnEntryForEachItemAndEachToy()
    {
        using var game = new GameBoot();
        game.ReachHome();
        var gc = game.Controller;
        var hud = game.Hud;
        // The number of enum values serves as the table length, since an item's enum value is cast
        // to its index, as with PENCILS below.
        int items = Enum.GetValues<TypeItem>().Length;
        int toys = GameManager.ins.dataItemFutile.Length;

        Assert.Equal(items, gc.theNumberOfItems.Length);
        Assert.Equal(items, hud.imgItems.Count);
        Assert.All(new[] { gc.itemFutiles.Length, hud.itemFutile.Count, hud.imgItemFutile.Count, hud.txtItemFutile.Count, hud.posItemFutile.Count },
            n => Assert.Equal(toys, n));
        Assert.All(GameManager.ins.map, m =>
        {
            Assert.InRange(m.locationItem, 0, items - 1);
            Assert.InRange(m.locationItem2, 0, items - 1);
        });
        Assert.Equal(5, gc.theNumberOfItems[(int)TypeItem.PENCILS].parameter!.Length);
    }

    [Fact]
    public void EveryEffectAndEverySpokenLinePlaysByItsName()
    {
        using var game = new GameBoot();
        game.ReachHome();
        var audio = AudioManager.ins!;
        // The click sound is left out because the effect table doesn't hold it. The comparison
        // below also covers order, so the library and the table must list the names alike.
        var effects = new SoundLibrary().Names.Where(n => n != SoundLibrary.Click).ToArray();
        var lines = new VoiceLibrary().Lines.Select(l => l.Name).ToArray();

        Assert.Equal(effects, audio.sounds.Select(s => s.name));
        Assert.Equal(lines, audio.soundsSpeech.Select(s => s.name));
        foreach (var name in effects)
        {
            audio.PlayOther(name);
            Assert.True(audio.IsPlaying(name), name);
        }
        Assert.True(audio.sounds.Single(s => s.name == "Step").loop);
        foreach (var line in lines)
        {
            audio.PlayOtherSoundSpeech(line);
            // No frame passes between lines, so a line still playing would be counted too. Exactly
            // one playing source means the new line has replaced the last.
            Assert.Single(audio.audioSourceSpeech, s => s.isPlaying);
        }
    }

    [Fact]
    public void TheMusicRowsOfTheEffectTableFollowTheMusicSwitchAndSliderNotTheEffects()
    {
        using var game = new GameBoot();
        game.ReachHome();
        var audio = AudioManager.ins!;
        var music = new[] { SoundLibrary.ClosingMusic, MusicLibrary.Boss }.Select(n => audio.SourceOf(n)!).ToArray();
        var thunder = audio.SourceOf("Thunder")!;

        Assert.All(music, s => Assert.Equal(AudioChannel.Music, s.channel));
        Assert.Equal(AudioChannel.Effects, thunder.channel);
        // True means muted here. Muting effects first, with music still audible, shows that the
        // two music rows in the effect table don't follow the effects switch.
        audio.SettingsSound(true);
        Assert.All(music, s => Assert.False(s.mute));
        Assert.True(thunder.mute);
        audio.SettingsMusic(true);
        Assert.All(music, s => Assert.True(s.mute));
    }
}
