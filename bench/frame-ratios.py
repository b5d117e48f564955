#!/usr/bin/env python3
"""The game against its floor, in one Xvfb session.

Runs bench/Vrindo.Floor (a bare SDL window: 540 x 960, no multisampling, one textured background,
one line of text, 60 fps) and the game (a scripted run through every screen: the main screen idle and
tapping 15 times a second, in English and in Hindi; the shop, the settings, the language list, the
mini-game hub and the avatar editor with thirty parts open; the egg-rain round; each mini-game while
it is played; the level-up clip) on the same X server with Mesa's software renderer, and prints
game/floor ratios of CPU per frame (every thread of the process, from /proc/PID/stat), of the first
frame (a warm start, as a player's second start: the median of three after one to warm the caches
and remember the window) and of RSS after start. The floor runs beside the game while the game plays
its phases, and each phase is compared with what the floor cost over the same seconds, so that a
machine busy with other work weighs on both alike.

  python3 bench/frame-ratios.py              publishes the game as players get it (ReadyToRun), builds
                                             the floor, then measures
  python3 bench/frame-ratios.py --no-build   measures what is there
  python3 bench/frame-ratios.py --game PATH  measures another build of the game (e.g. bin/Release/net10.0)

The screen is tall enough for the game's window to open at the floor's 540 x 960, so both fill the
same pixels.

The game reports each frame that took 50 ms or more (a stall a player sees); the bench counts them in
each phase and in the first opening of two dialogs, whose pictures are drawn when they first show.
"""
import argparse, os, re, shutil, subprocess, sys, tempfile, threading, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
TICKS = os.sysconf("SC_CLK_TCK")
PAGE = os.sysconf("SC_PAGE_SIZE")
FIRST = re.compile(r"first frame (\d+) ms")
SLOW = re.compile(r"slow frame: (\d+) ms")


def cpu_seconds(pid):
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / TICKS  # utime + stime of all threads


def main_thread_seconds(pid):
    with open(f"/proc/{pid}/task/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / TICKS


def rss_mb(pid):
    with open(f"/proc/{pid}/statm") as f:
        return int(f.read().split()[1]) * PAGE / 1e6


class Run:
    """A program whose output lines are read as they come, each stamped with the time it arrived."""

    def __init__(self, argv, env, beside=None):
        self.beside = beside  # another run sampled at this one's marks
        self.beside_marks = {}
        self.proc = subprocess.Popen(argv, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, env=env, text=True, bufsize=1)
        self.lines = []
        self.first_frame_ms = None
        self.marks = {}
        self.frames = 0
        self.slow = []  # (time it was reported, ms) of each frame the game found slow
        self.cond = threading.Condition()
        threading.Thread(target=self._read, daemon=True).start()

    def _read(self):
        for line in self.proc.stdout:
            now = time.monotonic()
            line = line.rstrip("\n")
            with self.cond:
                self.lines.append(line)
                m = FIRST.search(line)
                if m and self.first_frame_ms is None:
                    self.first_frame_ms = int(m.group(1))
                    self.marks["first"] = (now, cpu_seconds(self.proc.pid), rss_mb(self.proc.pid))
                m = SLOW.search(line)
                if m:
                    self.slow.append((now, int(m.group(1))))
                m = re.match(r"^frame (\d+)$", line)
                if m:
                    self.frames = int(m.group(1))
                    continue
                m = re.match(r"^(begin|end) (\w+)$", line)
                if m:
                    self.marks[line] = (now, cpu_seconds(self.proc.pid), rss_mb(self.proc.pid), main_thread_seconds(self.proc.pid))
                    if self.beside is not None:
                        self.beside_marks[line] = (cpu_seconds(self.beside.proc.pid), self.beside.frames)
                self.cond.notify_all()

    def wait_for(self, key, timeout=120):
        with self.cond:
            self.cond.wait_for(lambda: key in self.marks or self.proc.poll() is not None, timeout)
            if key not in self.marks:
                raise SystemExit(f"no '{key}' from {self.proc.args[0]}:\n" + "\n".join(self.lines[-30:]))
            return self.marks[key]

    def finish(self, timeout=60):
        try:
            self.proc.wait(timeout)
        except subprocess.TimeoutExpired:
            self.proc.kill()
            self.proc.wait()


# Each phase: its key, its title in the table, the script that brings it on (run before "begin"), the
# script run while it is measured, and the script that leaves it. A phase is measured over its frames.
def taps(n):
    # a tap is a press frame and a release frame; two more frames make one tap every 4 frames: 15/s
    return ["click EggImage\nframes 2"] * n


def editor_parts():
    # parts of the categories open from the first level, those the list shows: thirty in all
    tries = [("mouth", 8), ("eyes", 8), ("nose", 8), ("hair", 8), ("mouth", 8), ("eyes", 2)]
    return [f"click {tag}\n" + "\n".join(f"tryclick {tag}_{n}" for n in range(count)) for tag, count in tries]


def language(item):
    # the settings' language list, its item-th language, back to the main screen
    return ["click settingsButton", "wait 1", "click languageButton", "wait 1", f"click langItem_{item}", "wait 1",
            "tryclick dialogClose", "wait 1.5"]


PHASES = [
    ("idle", "idle main screen", ["wait 2"], ["frames 300"], []),
    ("tapping", "tapping 15/s", [], taps(75), []),
    # the first opening of two dialogs (the shop, and the themes with the most pictures): their pictures
    # are drawn when they first show, and no frame may stall for it
    ("opening", None, [], ["click shopButton", "frames 40", "click dialogClose", "wait 1", "click themeSelectorButton",
                           "frames 40"], ["click dialogClose", "wait 1"]),
    ("dialog", "shop open", ["click shopButton", "wait 1.2"], ["frames 300"], ["click dialogClose", "wait 1.2"]),
    ("settings", "settings open", ["click settingsButton", "wait 1.2"], ["frames 300"], []),
    ("languages", "language list open", ["click languageButton", "wait 1.2"], ["frames 300"],
     ["click dialogClose", "wait 1", "click dialogClose", "wait 1.2"]),
    ("hub", "mini-game hub open", ["click miniGamesButton", "wait 1.2"], ["frames 300"], ["click dialogClose", "wait 1.2"]),
    # the first egg-rain round is offered after 25 s of play on the main screen (about 7.5 s from here),
    # once its pictures are drawn; its start button skips the countdown, and the round lasts 10 s or more
    ("eggrain", "egg-rain round", ["wait 7"] + ["tryclick startButton\nwait 0.25"] * 12, ["frames 300"],
     ["wait 16", "tryclick continueButton", "wait 1.5", "tryclick okButton", "wait 1"]),
    # the main screen in Hindi, after the round, on the egg of the idle and tapping phases, so that only
    # the language differs (the clip and the editor's parts would change the egg); then English again
    ("hindi", "main screen in Hindi, idle", language(6), ["frames 300"], []),
    ("hinditapping", "main screen in Hindi, tapping", [], taps(75), language(0)),
    ("holdit", "Hold It, playing", ["click miniGamesButton", "wait 1", "click holdItButton", "wait 1", "tryclick helpCloseButton", "wait 1"],
     ["follow EggHeldPlayer 5"], ["key esc", "wait 1", "key esc", "wait 1", "tryclick dialogClose", "wait 1"]),
    ("mergethem", "Merge Them, playing", ["click miniGamesButton", "wait 1", "click mergeThemButton", "wait 1", "tryclick helpCloseButton", "wait 1"],
     ["tap 400 900\nframes 59", "tap 700 900\nframes 59"] * 2 + ["tap 540 900\nframes 59"],
     ["key esc", "wait 1", "key esc", "wait 1", "tryclick dialogClose", "wait 1"]),
    ("eggrainfull", "Egg Rain Full, playing", ["click miniGamesButton", "wait 1", "click eggRainFullButton", "wait 1", "tryclick helpCloseButton",
                                               "wait 1", "click startButton", "wait 0.5"],
     ["frames 300"], ["key esc", "wait 1", "key esc", "wait 1", "tryclick dialogClose", "wait 1"]),
    ("hittheegg", "Hit The Egg, playing", ["click miniGamesButton", "wait 1", "click hitTheEggGameButton", "wait 1", "tryclick helpCloseButton",
                                           "wait 1", "click startButton", "wait 1.2"],
     ["frames 300"], ["key esc", "wait 1", "key esc", "wait 1", "tryclick dialogClose", "wait 1"]),
    ("editor", "avatar editor, 30 parts", ["click avatarEditorButton", "wait 1"] + editor_parts() + ["wait 1.5"],
     ["frames 300"], ["key esc", "wait 1", "tryclick okButton", "wait 1"]),
    ("clip", "level-up clip", ["set hits 1", "click EggImage"], ["frames 180"], ["wait 6", "tryclick continueButton", "wait 2", "tryclick dialogClose", "wait 1"]),
]


def phase_frames(run):
    frames = 0
    for line in "\n".join(run).split("\n"):
        word, _, rest = line.partition(" ")
        if word == "frames":
            frames += int(rest)
        elif word in ("click", "tap"):
            frames += 2  # a press frame and a release frame
        elif word == "follow":
            frames += round(float(rest.split()[1]) * 60)
    return frames


def game_script(path):
    lines = []
    for key, _, before, run, after in PHASES:
        lines += before + [f"begin {key}"] + run + [f"end {key}"] + after
    lines += ["wait 1", "quit"]
    with open(path, "w") as f:
        # the marks reach the bench through the script's log lines
        f.write("\n".join(l if not re.match(r"^(begin|end) ", l) else "log " + l for l in lines) + "\n")


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--no-build", action="store_true")
    ap.add_argument("--game", default=os.path.join(ROOT, "src/Vrindo.Desktop/bin/Release/net10.0/linux-x64/publish/Vrindo.Desktop"))
    ap.add_argument("--floor", default=os.path.join(ROOT, "bench/Vrindo.Floor/bin/Release/net10.0/Vrindo.Floor"))
    args = ap.parse_args()
    if not args.no_build:
        subprocess.run(["dotnet", "publish", "-c", "Release", "-r", "linux-x64", "--self-contained", "false", "-v", "q",
                        "-nologo", "src/Vrindo.Desktop"], cwd=ROOT, check=True, stdout=subprocess.DEVNULL)
        subprocess.run(["dotnet", "build", "-c", "Release", "-v", "q", "-nologo", "bench/Vrindo.Floor"], cwd=ROOT, check=True,
                       stdout=subprocess.DEVNULL)

    display = next(f":{n}" for n in range(140, 200) if not os.path.exists(f"/tmp/.X11-unix/X{n}"))
    xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", "1280x1280x24", "-nolisten", "tcp"],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    work = tempfile.mkdtemp(prefix="vrindo-bench-")
    try:
        time.sleep(1)
        env = dict(os.environ, DISPLAY=display)
        env.pop("WAYLAND_DISPLAY", None)
        script = os.path.join(work, "phases.txt")
        game_script(script)
        with open(os.path.join(work, "warm.txt"), "w") as f:
            f.write("wait 0.5\nquit\n")

        # warm starts: the files are in the page cache, the window is known to open; then three of each
        data = os.path.join(work, "game")
        warm = os.path.join(work, "warm.txt")
        floor_starts, game_starts = [], []
        for n in range(4):
            r = Run([args.floor, "0.5"], env)
            r.finish()
            floor_starts.append(r.first_frame_ms)
            r = Run([args.game, "--verbose", "--data-dir", data, "--seed", "7", "--script", warm], env)
            r.finish()
            game_starts.append(r.first_frame_ms)
        floor_first = sorted(floor_starts[1:])[1]
        game_first = sorted(game_starts[1:])[1]

        floor = Run([args.floor, "900"], env)
        floor.wait_for("first")
        time.sleep(2)
        f_rss = rss_mb(floor.proc.pid)
        game = Run([args.game, "--verbose", "--data-dir", data, "--seed", "7", "--script", script], env, beside=floor)
        results = {}
        for key, title, _, run, _ in PHASES:
            s = game.wait_for("begin " + key)
            e = game.wait_for("end " + key)
            if title is None: continue
            wall = e[0] - s[0]
            frames = phase_frames(run)
            fs, fe = game.beside_marks["begin " + key], game.beside_marks["end " + key]
            floor_per_frame = (fe[0] - fs[0]) / max(1, fe[1] - fs[1])
            results[key] = ((e[1] - s[1]) / frames, frames / wall, (e[3] - s[3]) / frames, floor_per_frame, (fe[1] - fs[1]) / wall)
        g_rss = game.marks["begin idle"][2]
        game.finish()
        slow = {}
        for key in [p[0] for p in PHASES]:
            s, e = game.wait_for("begin " + key)[0], game.wait_for("end " + key)[0]
            # a slow frame is reported on the frame after it
            slow[key] = [ms for t, ms in game.slow if s <= t <= e + 0.1]
        floor.proc.kill()
        floor.finish()
    finally:
        xvfb.terminate()
        xvfb.wait()
        shutil.rmtree(work, ignore_errors=True)

    print(f"floor: first frame {floor_first} ms, RSS {f_rss:.0f} MB")
    print(f"{'phase':30} {'game ms/frame':>13} {'fps':>5} {'floor ms/frame':>14} {'fps':>5} {'ratio':>6}   (game's main thread ms/frame; frames over 50 ms)")
    def stalls(key):
        return f"{len(slow[key])}" + (f", longest {max(slow[key])} ms" if slow[key] else "")
    for key, title, *_ in PHASES:
        if title is None: continue
        per_frame, fps, main_thread, floor_per_frame, floor_fps = results[key]
        print(f"{title:30} {per_frame * 1000:13.2f} {fps:5.1f} {floor_per_frame * 1000:14.2f} {floor_fps:5.1f} "
              f"{per_frame / floor_per_frame:5.2f}x   ({main_thread * 1000:.2f}; {stalls(key)})")
    print(f"{'first open of 2 dialogs':22} frames over 50 ms: {stalls('opening')}")
    print(f"{'first frame, warm':24} {game_first:11d} ms {'':6} {game_first / floor_first:6.2f}x")
    print(f"{'memory after start':24} {g_rss:11.0f} MB {'':6} {g_rss / f_rss:6.2f}x")


if __name__ == "__main__":
    main()
