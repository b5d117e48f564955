#!/usr/bin/env python3
"""The ways the game can be built, side by side: size, first frame and a headless scripted run.

Publishes the game four ways (framework-dependent JIT, framework-dependent ReadyToRun as the bench and
README had it, self-contained single file, NativeAOT), then, in rounds that take each build in turn
(interleaved, so a busy machine weighs on all alike), starts each in a window under one Xvfb session
and reads its first frame from the game's own debug line, and plays the README's QA example headless,
timing the whole run. Prints the median of each.

  python3 bench/build-kinds.py [--rounds 5] [--no-build]
"""
import argparse, os, re, shutil, statistics, subprocess, tempfile, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
PROJECT = os.path.join(ROOT, "src", "Vrindo.Desktop", "Vrindo.Desktop.csproj")
OUT = os.path.join(ROOT, "out", "build-kinds")
FIRST = re.compile(r"first frame (\d+) ms")

KINDS = [
    # name, publish options, program inside the output
    ("JIT, needs .NET", ["--self-contained", "false", "-p:PublishReadyToRun=false"], "Vrindo.Desktop"),
    ("ReadyToRun, needs .NET", ["--self-contained", "false"], "Vrindo.Desktop"),
    ("self-contained single file", ["--self-contained", "true", "-p:PublishSingleFile=true", "-p:PublishTrimmed=true",
                                    "-p:WarningsNotAsErrors=IL2104%3BIL3053"], "Vrindo.Desktop"),
    ("NativeAOT", ["-p:PublishAot=true", "-p:PublishReadyToRun=false", "-p:WarningsNotAsErrors=IL2104%3BIL3053"], "Vrindo.Desktop"),
]


def folder(name):
    return os.path.join(OUT, re.sub(r"[^a-z]+", "-", name.lower()).strip("-"))


def publish():
    for name, options, _ in KINDS:
        shutil.rmtree(folder(name), ignore_errors=True)
        subprocess.run(["dotnet", "publish", PROJECT, "-c", "Release", "-r", "linux-x64", "-o", folder(name),
                        "-v", "q", "-nologo", *options], check=True, stdout=subprocess.DEVNULL)


def size_mb(path):
    total = 0
    for base, _, files in os.walk(path):
        for f in files:
            if not f.endswith((".pdb", ".dbg")):
                total += os.path.getsize(os.path.join(base, f))
    return total / 1e6


def qa_script(record):
    text = open(os.path.join(ROOT, "README.md"), encoding="utf-8").read()
    body = text.split("Example")[1].split("```")[1]
    return body.replace("/tmp/vrindo.json", record) + "\nquit\n"


def first_frame(program, display, data):
    script = os.path.join(data, "quit.script")
    with open(script, "w") as f:
        f.write("frames 30\nquit\n")
    env = dict(os.environ, DISPLAY=display)
    out = subprocess.run([program, "--verbose", "--data-dir", os.path.join(data, "window"), "--script", script],
                         env=env, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, timeout=120).stdout
    m = FIRST.search(out)
    return int(m.group(1)) if m else None


def scripted_run(program, data):
    script = os.path.join(data, "qa.script")
    record = os.path.join(data, "record.json")
    with open(script, "w") as f:
        f.write(qa_script(record))
    shutil.rmtree(os.path.join(data, "headless"), ignore_errors=True)
    start = time.monotonic()
    subprocess.run([program, "--headless", "--seed", "1", "--data-dir", os.path.join(data, "headless"), "--script", script],
                   check=True, capture_output=True, timeout=300)
    took = time.monotonic() - start
    if '"level": 2' not in open(record).read():
        raise SystemExit(f"{program}: the QA example did not reach level 2")
    return took * 1000


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--rounds", type=int, default=5)
    ap.add_argument("--no-build", action="store_true")
    args = ap.parse_args()
    if not args.no_build:
        publish()
    read, write = os.pipe()
    xvfb = subprocess.Popen(["Xvfb", "-displayfd", str(write), "-screen", "0", "1080x1920x24", "-nolisten", "tcp"],
                            pass_fds=[write], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    os.close(write)
    display = ":" + os.read(read, 16).decode().strip()
    starts = {name: [] for name, _, _ in KINDS}
    runs = {name: [] for name, _, _ in KINDS}
    try:
        with tempfile.TemporaryDirectory() as data:
            for _ in range(args.rounds + 1):  # the first round warms the caches and is not counted
                for name, _, program in KINDS:
                    path = os.path.join(folder(name), program)
                    ms = first_frame(path, display, data)
                    run = scripted_run(path, data)
                    starts[name].append(ms)
                    runs[name].append(run)
    finally:
        xvfb.terminate()
    print(f"{'build':28} {'size':>8} {'first frame':>12} {'QA run':>9}")
    for name, _, _ in KINDS:
        firsts = [m for m in starts[name][1:] if m is not None]
        first = f"{statistics.median(firsts):.0f} ms" if firsts else "none"
        print(f"{name:28} {size_mb(folder(name)):6.0f} MB {first:>12} {statistics.median(runs[name][1:]):6.0f} ms")


if __name__ == "__main__":
    main()
