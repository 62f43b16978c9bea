#!/usr/bin/env python3
"""Makes the game's spoken lines and music loops as small mono OGG files.

Needs espeak-ng, sox and oggenc. Re-running gives the same bytes: sox uses its
fixed random seed and no dither, and every OGG stream gets a serial number
derived from its name.

    python3 tools/make-sounds.py            # everything
    python3 tools/make-sounds.py voice      # spoken lines only
    python3 tools/make-sounds.py music      # music loops only
"""
import re
import subprocess
import sys
import tempfile
import zlib
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent
LINES = Path(__file__).resolve().parent / "voice-lines.tsv"
VOICE_DIR = ROOT / "src/Content/audio/voice"
MUSIC_DIR = ROOT / "src/Content/audio/music"
RATE = 22050
QUALITY = "2"

# Seconds of music past the loop's end; must match MusicLibrary.LoopTail.
LOOP_TAIL = 2

# The second caption of a two-line remark appears this long after the first.
SECOND_CAPTION_AT = 5.3

# espeak-ng voice and the sox treatment per speaker.
SPEAKERS = {
    # The player's everyday remarks: a young voice in a large empty building.
    "player": {
        "espeak": ["-v", "en-us+m3", "-p", "62", "-s", "150"],
        "sox": ["highpass", "100", "reverb", "25", "50", "60", "100", "10", "-6"],
    },
    # Remarks about the monsters: lower, slower, a little shaky, more room.
    "player-uneasy": {
        "espeak": ["-v", "en-us+m3", "-p", "48", "-s", "132"],
        "sox": ["highpass", "100", "tremolo", "5.5", "18", "lowpass", "4200",
                "reverb", "45", "60", "90", "100", "20", "-4"],
    },
}


def run(*args):
    subprocess.run([str(a) for a in args], check=True)


def seconds(path):
    out = subprocess.run(["soxi", "-D", str(path)], check=True, capture_output=True, text=True)
    return float(out.stdout)


def sox(*args):
    # -R: the same random numbers every run; -D: no dither noise.
    run("sox", "-R", "-D", *args)


def encode(wav, ogg, name):
    serial = zlib.crc32(name.encode()) & 0x7FFFFFFF
    run("oggenc", "--quiet", "-q", QUALITY, "--serial", serial, "-o", ogg, wav)


def speakable(caption):
    # Lower case, or espeak spells short upper-case words ("IS IT" -> "I.T."),
    # and a space after run-on punctuation ("CLEARLY.THAT").
    return re.sub(r"([.!?,])(?=\w)", r"\1 ", caption.lower())


def read_lines():
    for row in LINES.read_text(encoding="utf-8").splitlines():
        if row and not row.startswith("#"):
            name, speaker, caption, second = row.split("\t")
            yield name, speaker, caption, second


def make_voice(tmp):
    VOICE_DIR.mkdir(parents=True, exist_ok=True)
    for name, speaker, caption, second in read_lines():
        voice = SPEAKERS[speaker]
        first = tmp / f"{name}.1.wav"
        run("espeak-ng", *voice["espeak"], "-w", first, speakable(caption))
        spoken = first
        if second:
            rest = tmp / f"{name}.2.wav"
            run("espeak-ng", *voice["espeak"], "-w", rest, speakable(second))
            gap = max(0.3, SECOND_CAPTION_AT - seconds(first))
            spoken = tmp / f"{name}.both.wav"
            sox(first, rest, spoken, "pad", f"{gap:.3f}@{seconds(first):.3f}")
        wav = tmp / f"{name}.wav"
        # Headroom first: espeak speaks close to full scale and the reverb adds to it.
        sox(spoken, "-r", RATE, "-c", "1", wav, "gain", "-4", "pad", "0.05", "0.6", *voice["sox"], "gain", "-n", "-1")
        encode(wav, VOICE_DIR / f"{name}.ogg", name)


def layer(tmp, name, length, *synth_and_effects):
    path = tmp / f"{name}.wav"
    sox("-n", "-r", RATE, "-c", "1", path, "synth", f"{length}", *synth_and_effects)
    return path


def notes(tmp, name, period, pitches, length, *effects):
    """A plucked note every `period` seconds, cycling through `pitches`, for `length` seconds."""
    parts = []
    for i, pitch in enumerate(pitches):
        part = tmp / f"{name}.{i}.wav"
        sox("-n", "-r", RATE, "-c", "1", part, "synth", f"{period}", "pluck", pitch,
            "fade", "0", f"{period}", f"{period * 0.9:.3f}")
        parts.append(part)
    phrase = tmp / f"{name}.phrase.wav"
    sox(*parts, phrase)
    path = tmp / f"{name}.wav"
    repeats = int(length / (period * len(pitches)))
    sox(phrase, path, "repeat", repeats, *effects)
    return path


def heartbeat(tmp, name, beat, length):
    """Lub-dub: two low thumps at the start of every beat."""
    lub = layer(tmp, f"{name}.lub", 0.11, "sine", "58", "fade", "0.005", "0.11", "0.08")
    dub = layer(tmp, f"{name}.dub", 0.09, "sine", "49", "fade", "0.005", "0.09", "0.07")
    one = tmp / f"{name}.beat.wav"
    sox(lub, dub, one, "pad", "0.1@0.11", "pad", "0", f"{beat - 0.3:.3f}")
    path = tmp / f"{name}.wav"
    sox(one, path, "repeat", int(round(length / beat)) - 1)
    return path


def loop_with_tail(tmp, name, layers, loop):
    """Mixes `layers` into `loop` seconds of music plus LOOP_TAIL seconds more. The game folds that tail
    over the head when it loads the music, which also keeps the codec's less exact first and last samples
    out of the seam."""
    wav = tmp / f"{name}.wav"
    sox("-m", *layers, "-b", "16", wav, "trim", "0", f"{loop + LOOP_TAIL}", "gain", "-n", "-2")
    encode(wav, MUSIC_DIR / f"{name}.ogg", name)


def make_music(tmp):
    MUSIC_DIR.mkdir(parents=True, exist_ok=True)

    # Home screen: an A-minor pad over a low drone, wind, a slow music box.
    loop = 32
    n = loop + LOOP_TAIL
    loop_with_tail(tmp, "MenuMusic", [
        layer(tmp, "menu.drone", n, "sine", "55", "tremolo", "0.125", "30", "gain", "-4"),
        layer(tmp, "menu.pad", n, "sawtooth", "110", "sawtooth", "130.81", "sawtooth", "164.81",
              "remix", "-", "lowpass", "500", "tremolo", "0.0625", "45", "gain", "-14"),
        layer(tmp, "menu.wind", n, "brownnoise", "lowpass", "350", "tremolo", "0.1875", "60", "gain", "-16"),
        notes(tmp, "menu.box", 2.0, ["A5", "E5", "C6", "B5", "E5", "D5", "C5", "B4"], n,
              "gain", "-18", "reverb", "70", "50", "100"),
    ], loop)

    # In a chapter: a low tritone drone, a hollow hiss, a distant metallic ring.
    loop = 36
    n = loop + LOOP_TAIL
    loop_with_tail(tmp, "LevelMusic", [
        layer(tmp, "level.drone", n, "sine", "41.2", "tremolo", "0.0833", "40", "gain", "-3"),
        layer(tmp, "level.tritone", n, "triangle", "58.27", "lowpass", "300", "tremolo", "0.1111", "60", "gain", "-8"),
        layer(tmp, "level.hiss", n, "pinknoise", "bandpass", "900", "0.7q", "tremolo", "0.0556", "80", "gain", "-26"),
        notes(tmp, "level.ring", 6.0, ["D6", "G#5", "C#6"], n, "gain", "-22", "reverb", "90", "30", "100"),
    ], loop)

    # Boss fight: a fast heartbeat under a dissonant tremolo cluster.
    beat = 0.6
    loop = 24
    n = loop + LOOP_TAIL
    loop_with_tail(tmp, "BGMBossMap2", [
        heartbeat(tmp, "boss.heart", beat, n + beat),
        layer(tmp, "boss.drone", n, "sawtooth", "36.71", "sawtooth", "38.89", "remix", "-",
              "lowpass", "180", "gain", "-6"),
        layer(tmp, "boss.cluster", n, "sawtooth", "293.66", "sawtooth", "311.13", "remix", "-",
              "lowpass", "1400", "tremolo", "7", "70", "tremolo", "0.0833", "60", "gain", "-18"),
        layer(tmp, "boss.rumble", n, "brownnoise", "lowpass", "120", "gain", "-10"),
    ], loop)


def main(what):
    with tempfile.TemporaryDirectory() as t:
        tmp = Path(t)
        if what in ("all", "voice"):
            make_voice(tmp)
        if what in ("all", "music"):
            make_music(tmp)


if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else "all")
