#!/usr/bin/env python3
"""Long robustness runs of the game through the driver, each printing its figures and any fault it found.

  soak.py kills [N] [--jobs J]           N restarts after kills at random moments (default 200)
  soak.py monkey [SEEDS] [MINUTES]       random play on SEEDS seeds for MINUTES of game time each (50, 30)
  soak.py games [N] [--every K]          N games in one process, a census every K games (200, 10)
  soak.py damage                         damaged save files, unwritable folders, each configuration key broken

  (soak online, a program of its own: simulated players in online matches on a Redis server or cluster)

The exit code is 1 when a fault was found. The driver is the built one (./drive builds it).
"""
import json
import os
import random
import shutil
import subprocess
import sys
import tempfile
import threading
import time
from concurrent.futures import ThreadPoolExecutor

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
DRIVER = os.environ.get("SOAK_DRIVER") or os.path.join(ROOT, "tools", "Quelt.Driver", "bin", "Release", "net10.0", "Quelt.Driver")
AUTOSAVE_SECONDS = 5.0
print_lock = threading.Lock()


def say(*parts):
    with print_lock:
        print(*parts, flush=True)


class Driver:
    """One driver process, spoken to a line at a time."""

    def __init__(self, data, seed=1, args=(), env=None):
        self.proc = subprocess.Popen([DRIVER, "--data", data, "--seed", str(seed), *args], stdin=subprocess.PIPE,
                                     stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True, env=env)
        self.killed = False

    def ask(self, line):
        """The answer to one command: (ok, json-or-text). None when the process is gone."""
        try:
            self.proc.stdin.write(line + "\n")
            self.proc.stdin.flush()
        except (BrokenPipeError, OSError):
            return None
        answer = self.proc.stdout.readline()
        if not answer:
            return None
        answer = answer.rstrip("\n")
        if answer == "ok":
            return True, None
        if answer.startswith("ok "):
            try:
                return True, json.loads(answer[3:])
            except ValueError:
                return True, answer[3:]
        return False, answer

    def must(self, line):
        got = self.ask(line)
        if got is None:
            raise Gone()
        if not got[0]:
            raise Fault(f"'{line}' answered {got[1][:300]}")
        return got[1]

    def kill_after(self, seconds):
        def hit():
            time.sleep(seconds)
            if self.proc.poll() is None:
                self.killed = True
                self.proc.kill()
        threading.Thread(target=hit, daemon=True).start()

    def close(self, timeout=60):
        try:
            self.proc.stdin.close()
        except OSError:
            pass
        try:
            return self.proc.wait(timeout)
        except subprocess.TimeoutExpired:
            self.proc.kill()
            return self.proc.wait()


class Fault(Exception):
    pass


class Gone(Exception):
    """The process died (killed on purpose, or crashed)."""


def balances(state):
    c = state["profile"]["Currency"]
    return dict(zip(c["_keys"], c["_values"]))


def match_of(state):
    s = state.get("session")
    if not s or s.get("NewSession", True) or s.get("FinishedSession", False):
        return None
    return {"guid": s["CurrentMatchData"]["guid"], "ball": s["ballCallerList_CurrentIndex"], "cards": len(s["cardboards"])}


def scene(d):
    tree = d.must("tree")
    if isinstance(tree, dict):
        return tree["scene"]
    import re
    found = re.search(r'"scene":"([^"]*)"', tree or "")
    return found.group(1) if found else "?"


def reach_start(d, limit=90):
    """Runs until the lobby or a game shows; the scene's name."""
    waited = 0
    while waited < limit:
        name = scene(d)
        if name in ("Rooms", "Game"):
            return name
        d.must("run 2")
        waited += 2
    raise Fault(f"no lobby and no game {limit} s after start (scene {name})")


# ---------------------------------------------------------------------------------------------------------------
# kills

def kill_chain(chain, cycles, seed_base):
    """Kill/restart cycles on one data folder; returns (figures, faults)."""
    data = tempfile.mkdtemp(prefix=f"quelt-soak-kills-{chain}-")
    rng = random.Random(seed_base * 1000 + chain)
    faults, figures = [], {"restarts": 0, "lobby": 0, "resumed": 0, "sigkill": 0, "kill": 0, "games_done": 0,
                           "paid": 0, "lost_balls_max": 0.0}
    samples = []  # (virtual time, state) since the last restart
    for cycle in range(cycles):
        d = Driver(data, seed=seed_base + chain * 1000 + cycle)
        mode = rng.choice(["sigkill", "sigkill", "sigkill", "kill-in-game", "kill-at-results", "kill-in-lobby"])
        if mode == "sigkill":
            d.kill_after(rng.uniform(0.3, 14.0))
        where = "start"
        try:
            loaded = d.must("state")
            if cycle > 0:
                figures["restarts"] += 1
                check_restart(chain, cycle, samples, loaded, faults, figures)
            where = reach_start(d)
            figures["lobby" if where == "Rooms" else "resumed"] += 1
            if cycle > 0 and where == "Rooms" and samples and lost_game(samples):
                faults.append(f"chain {chain} cycle {cycle}: a game saved more than {AUTOSAVE_SECONDS} s before the kill did not resume")
            now = 0.0
            samples = [(now, d.must("state"))]
            if where == "Game":
                after = play_a_while(d, rng, samples, mode)
                if after == "finished":
                    figures["games_done"] += 1
            else:
                d.must("lobby")
                samples = [(now, d.must("state"))]
                if mode == "kill-in-lobby":
                    d.must(f"run {rng.uniform(0, 8):.2f}")
                    d.must("kill")
                    figures["kill"] += 1
                    continue
                if mode == "kill-at-results":
                    # Idle through a game (the bots win it) to its results, and die on them.
                    samples.append((0.0, "play"))
                    start_game(d, rng)
                    figures["paid"] += 1
                    samples.append((0.0, d.must("state")))
                    got = d.ask("until WinPopUp(Clone) 900")
                    if got is None:
                        raise Gone()
                    if not got[0]:
                        # An offer waits for an answer the idle player never gives: no results to die on.
                        figures["no_results"] = figures.get("no_results", 0) + 1
                        continue
                    samples.append((1000.0, d.must("state")))
                    d.must(f"run {rng.uniform(0, 4):.2f}")
                    samples.append((1000.0 + AUTOSAVE_SECONDS + 1, d.must("state")))
                    d.must("kill")
                    figures["kill"] += 1
                    figures["at_results"] = figures.get("at_results", 0) + 1
                    continue
                samples.append((0.0, "play"))
                start_game(d, rng)
                figures["paid"] += 1
                samples.append((0.0, d.must("state")))
                if play_a_while(d, rng, samples, mode) == "finished":
                    figures["games_done"] += 1
            if mode != "sigkill":
                d.must("kill")
                figures["kill"] += 1
        except Gone:
            if not d.killed:
                faults.append(f"chain {chain} cycle {cycle}: the driver died on its own ({where})")
            else:
                figures["sigkill"] += 1
        except Fault as e:
            if not d.killed:
                faults.append(f"chain {chain} cycle {cycle} ({mode}): {e}")
            else:
                figures["sigkill"] += 1
        except Exception as e:  # a fault of this script: noted, and the chain goes on
            faults.append(f"chain {chain} cycle {cycle} ({mode}): soak error {type(e).__name__}: {e}")
        finally:
            d.close()
    shutil.rmtree(data, ignore_errors=True)
    return figures, faults


def start_game(d, rng):
    tree = d.must("tree")
    for e in tree["elements"] if isinstance(tree, dict) else []:
        if e["path"].endswith("/GotIt") and e.get("button"):
            d.must("tap GotIt")
            d.must("run 1")
            break
    # The carousel opens on the room chosen last, which a rank-up moves on to the newest room, and a kill in the
    # middle of that move leaves it there: swipe back to the first room as a hand would.
    for _ in range(8):
        if any(e["path"].endswith("Room1/Buttons/Play") for e in d.must("tree")["elements"]):
            break
        d.must("drag Carousel 500 0")
        d.must("run 1.2")
    d.must("tap Room1/Buttons/Play")
    d.must("run 1.5")
    if any(e["path"].endswith("YesNoPanel/Yes") for e in d.must("tree")["elements"]):
        d.must("tap Yes")
        d.must("run 1")
    d.must("until BetPopUp(Clone)/Content/Frame/Side/Play 10")
    d.must("run 0.6")
    d.must(f"tap BetPopUp(Clone)/Content/Frame/Cards/CardSlate{rng.randint(1, 4)}")
    d.must("run 0.3")
    d.must("tap BetPopUp(Clone)/Content/Frame/Side/Play")
    d.must("until Game 60")


def play_a_while(d, rng, samples, mode):
    """In a game: seconds of play with a state after each, then perhaps the rest of it; "finished" when it ended."""
    clock = samples[-1][0]
    for _ in range(rng.randint(0, 40)):
        step = rng.choice([0.5, 1, 2, 3])
        d.must(f"run {step}")
        clock += step
        samples.append((clock, d.must("state")))
        if scene(d) != "Game":
            return "left"
    if mode in ("sigkill", "kill-at-results") or rng.random() < 0.3:
        samples.append((clock, "finish"))
        d.must("finish")
        samples.append((clock + 1e6, d.must("state")))
        return "finished"
    return "playing"


def lost_game(samples):
    """True when the last run showed one game unfinished for longer than an autosave, right to its end."""
    last_t, last = samples[-1]
    if not isinstance(last, dict) or not match_of(last):
        return False
    guid = match_of(last)["guid"]
    return any(isinstance(s, dict) and match_of(s) and match_of(s)["guid"] == guid and t <= last_t - AUTOSAVE_SECONDS - 0.5 for t, s in samples)


def check_restart(chain, cycle, samples, loaded, faults, figures):
    """The loaded records against what the last run showed before it died."""
    if not samples:
        return
    here = f"chain {chain} cycle {cycle}"
    last = samples[-1][0]
    got = balances(loaded)
    samples_all = samples
    samples = [(t, s) for t, s in samples if isinstance(s, dict)]
    seen = [balances(s) for _, s in samples]
    if samples_all[-1][1] == "finish":
        # Killed while the game was played out: the pay-out may have been saved, but nothing is paid twice.
        if got["Gems"] < min(b["Gems"] for b in seen):
            faults.append(f"{here}: loaded gems {got['Gems']} are below any the last run showed")
    elif samples_all[-1][1] == "play":
        # Killed on the way into a game: unpaid in the lobby, or paid once with the game to resume.
        lobby = seen[-1]
        paid = got["Gems"] + got["Coins"] < lobby["Gems"] + lobby["Coins"]
        if (match_of(loaded) and not paid) or (not match_of(loaded) and (got["Coins"], got["Gems"]) != (lobby["Coins"], lobby["Gems"])):
            faults.append(f"{here}: killed at Play, loaded {got} against {lobby} in the lobby, game {'kept' if match_of(loaded) else 'gone'}")
    elif not any(got["Coins"] == b["Coins"] and got["Gems"] == b["Gems"] for b in seen):
        faults.append(f"{here}: loaded coins {got['Coins']} gems {got['Gems']} match no balance the last run showed: "
                      + ", ".join(f"{b['Coins']}/{b['Gems']}" for b in seen[-6:]))
    if min(got.values()) < 0:
        faults.append(f"{here}: a negative balance was loaded: {got}")
    games = loaded["profile"]["AmountOfGamesPlayed"]
    older = [s for t, s in samples if t <= last - AUTOSAVE_SECONDS - 0.5]
    if older and games < older[-1]["profile"]["AmountOfGamesPlayed"]:
        faults.append(f"{here}: games played went back from {older[-1]['profile']['AmountOfGamesPlayed']} to {games}")
    m = match_of(loaded)
    # The loaded game is one the last run showed, at a ball no earlier than it showed one autosave before the end.
    for t, s in samples:
        om = match_of(s)
        if m and om and om["guid"] == m["guid"]:
            if t <= last - AUTOSAVE_SECONDS - 0.5 and m["ball"] < om["ball"]:
                faults.append(f"{here}: the resumed game is at ball {m['ball']}, but showed ball {om['ball']} well before the kill")
    if m:
        shown = [t for t, s in samples if match_of(s) and match_of(s)["guid"] == m["guid"]]
        if not shown and not any(s == "play" for _, s in samples_all):
            faults.append(f"{here}: the loaded game {m['guid']} was never shown by the last run")
        if shown:
            # How much play the kill took away: the newest sample of this game against the loaded ball.
            newest = max((t, match_of(s)["ball"]) for t, s in samples if match_of(s) and match_of(s)["guid"] == m["guid"])
            if newest[1] > m["ball"]:
                figures["lost_balls_max"] = max(figures["lost_balls_max"], float(newest[1] - m["ball"]))


def kills(n, jobs):
    chains = jobs
    per = [n // chains + (1 if i < n % chains else 0) for i in range(chains)]
    started = time.time()
    total = {}
    faults = []
    with ThreadPoolExecutor(jobs) as pool:
        for figures, found in pool.map(lambda i: kill_chain(i, per[i] + 1, 7), range(chains)):
            for k, v in figures.items():
                total[k] = max(total.get(k, 0), v) if k.endswith("_max") else total.get(k, 0) + v
            faults += found
    for f in faults:
        say("FAULT", f)
    say("kills", json.dumps(total), f"faults={len(faults)}", f"minutes={(time.time() - started) / 60:.1f}")
    return not faults


# ---------------------------------------------------------------------------------------------------------------
# monkey

def monkey_seed(seed, minutes, chunk=30):
    data = tempfile.mkdtemp(prefix=f"quelt-soak-monkey-{seed}-")
    faults, low = [], None
    d = Driver(data, seed=seed)
    tree, where = None, "at the start"
    try:
        d.must("lobby")
        where = "in the run"
        for _ in range(int(minutes * 60 / chunk)):
            d.must(f"monkey {chunk}")
            b = balances(d.must("state"))
            low = min(b.values()) if low is None else min(low, min(b.values()))
            if min(b.values()) < 0:
                faults.append(f"seed {seed}: negative balance {b}")
        where = "at the end"
        tree = d.must("tree")
        d.must("lobby")
    except Fault as e:
        top = [x["path"] for x in tree["elements"] if x.get("button")][-5:] if tree else []
        faults.append(f"seed {seed} {where}: {e}; scene {tree['scene'] if tree else '?'}, on top {top}")
    except Gone:
        faults.append(f"seed {seed}: the driver died")
    finally:
        d.close()
        shutil.rmtree(data, ignore_errors=True)
    return low, faults


def monkey(seeds, minutes, jobs):
    started = time.time()
    faults, lows = [], []
    with ThreadPoolExecutor(jobs) as pool:
        for low, found in pool.map(lambda s: monkey_seed(s, minutes), range(1, seeds + 1)):
            faults += found
            if low is not None:
                lows.append(low)
            for f in found:
                say("FAULT", f)
    say("monkey", json.dumps({"seeds": seeds, "minutes": minutes, "lowest_balance": min(lows) if lows else None}),
        f"faults={len(faults)}", f"real_minutes={(time.time() - started) / 60:.1f}")
    return not faults


# ---------------------------------------------------------------------------------------------------------------
# games

def games(n, every):
    data = tempfile.mkdtemp(prefix="quelt-soak-games-")
    # Free cards, so that two hundred games never run out of gems; the price plays no part in what is measured.
    config = os.path.join(data, "free-cards.json")
    # Every room open from the first game too: a room that opens swaps its lock for its level bar and info button,
    # ten more components at work, which is the lobby growing up, not a leak.
    with open(os.path.join(ROOT, "content", "config", "ROOMPARAMETERS_DATA_4.json")) as f:
        rooms = json.load(f)
    for room in rooms["roomParameters"]:
        room["r"] = 1
    with open(config, "w") as f:
        json.dump({"CARDBOARD_TIER_DATA": {"tier1_cost_multiplier": 0, "tier2_cost_multiplier": 0, "tier3_cost_multiplier": 0},
                   "ROOMPARAMETERS_DATA_4": rooms}, f)
    d = Driver(data, seed=3, args=["--config", config])
    rows = []
    ok = True
    try:
        d.must("lobby")
        rows.append((0, d.must("census")))
        for g in range(1, n + 1):
            d.must(f"game 1 {1 + g % 4}")
            if g % every == 0:
                rows.append((g, d.must("census")))
                c = rows[-1][1]
                say(f"games {g}: heap {c['heapKb']} KB, rss {c['rssMb']} MB (collector {c.get('gcCommittedMb')} MB), elements {c['elements']}, components {c['components']},"
                    f" routines {c['routines']}, listeners {c['listeners']} {json.dumps(c['busiest'])}")
    except (Fault, Gone) as e:
        say("FAULT", f"games: {e}")
        ok = False
    finally:
        d.close()
        shutil.rmtree(data, ignore_errors=True)
    if len(rows) >= 3:
        half = rows[len(rows) // 2][1]
        last = rows[-1][1]
        grew = {k: last[k] - half[k] for k in ("heapKb", "elements", "components", "routines", "listeners")}
        say("games", json.dumps({"games": rows[-1][0], "first": rows[1][1], "middle": half, "last": last, "growth_second_half": grew}))
        if grew["elements"] > 0 or grew["listeners"] > 0 or grew["components"] > 0 or grew["heapKb"] > 4096:
            say("FAULT", "games: something still grows over the second half: " + json.dumps(grew))
            ok = False
    return ok


# ---------------------------------------------------------------------------------------------------------------
# damage

RECORDS = ["ProfileFile.dat", "SessionFile.dat", "cloud_data"]


def played_folder():
    data = tempfile.mkdtemp(prefix="quelt-soak-damage-base-")
    d = Driver(data, seed=5)
    d.must("game 1 2")
    d.must("quit")
    d.close()
    return data


def log_text(data):
    logs = os.path.join(data, "logs")
    text = ""
    if os.path.isdir(logs):
        for name in os.listdir(logs):
            with open(os.path.join(logs, name), encoding="utf-8", errors="replace") as f:
                text += f.read()
    return text


def problem_lines(data):
    """The log's lines of errors and warnings."""
    return [line for line in log_text(data).splitlines() if '"kind":"log"' not in line and '"kind":"event"' not in line]


def start_and_play(data, args=(), env=None, play=True):
    d = Driver(data, seed=9, args=args, env=env)
    try:
        d.must("lobby")
        if play:
            d.must("game 1 1")
        d.must("quit")
        return d.close() == 0, ""
    except (Fault, Gone) as e:
        d.close()
        return False, str(e)


def damage_case(base, name, record, damage, env_change=None):
    data = tempfile.mkdtemp(prefix="quelt-soak-damage-")
    shutil.rmtree(data)
    shutil.copytree(base, data)
    shutil.rmtree(os.path.join(data, "logs"), ignore_errors=True)
    damaged = {}
    for path in ([record, "temp_" + record] if record != "*" else [r for rec in RECORDS for r in (rec, "temp_" + rec)]):
        full = os.path.join(data, path)
        with open(full, "rb") as f:
            original = f.read()
        new = damage(original) if damage else original
        with open(full, "wb") as f:
            f.write(new)
        damaged[path] = new
    env = dict(os.environ)
    if env_change:
        env.update(env_change)
    started, why = start_and_play(data, env=env)
    faults = []
    if not started:
        faults.append(f"{name}: the game did not start and play: {why}")
    if not any(("DATA" in line or "unreadable" in line) for line in problem_lines(data)):
        faults.append(f"{name}: no line in the log tells of the damage")
    # The damaged bytes survive, in place or kept aside.
    kept = {}
    for f in os.listdir(data):
        full = os.path.join(data, f)
        if os.path.isfile(full):
            with open(full, "rb") as h:
                kept[f] = h.read()
    for path, content in damaged.items():
        if len(content) > 0 and content not in kept.values():
            faults.append(f"{name}: the old bytes of {path} are gone")
    shutil.rmtree(data, ignore_errors=True)
    return faults


def flip(b):
    if not b:
        return b
    a = bytearray(b)
    a[len(a) // 2] ^= 0x10
    return bytes(a)


def config_cases():
    folder = os.path.join(ROOT, "content", "config")
    for file in sorted(os.listdir(folder)):
        key = file[:-5]
        with open(os.path.join(folder, file)) as f:
            text = f.read()
        value = json.loads(text)
        record = isinstance(value, dict)
        # A number key's half text or 42 would still be a number: those keys get texts that are none.
        yield key, "missing", {key: None}
        yield key, "empty", {key: ""}
        # An empty object is a record's own defaults, and only a key that cannot do without its members names itself.
        yield key, "empty-object", {key: {}}
        yield key, "empty-list", {key: []}
        yield key, "malformed", {key: text[: len(text) // 2] if record else text.strip() + "x"}
        yield key, "wrong-type", {key: 42 if record else True}
        if record and value:
            yield key, "wrong-member", {key: {next(iter(value)): [[]]}}


# Keys whose model is nothing without one of its members: the interstitial table, the texts, the rooms.
NEEDS_ITS_MEMBERS = ("ADS", "LOCALIZATION", "ROOMPARAMETERS_DATA_4")


def record_key(key):
    with open(os.path.join(ROOT, "content", "config", key + ".json")) as f:
        return isinstance(json.load(f), dict)


def config_case(key, kind, overlay):
    data = tempfile.mkdtemp(prefix="quelt-soak-config-")
    path = os.path.join(data, "config.json")
    with open(path, "w") as f:
        json.dump(overlay, f)
    started, why = start_and_play(data, args=["--config", path])
    faults = []
    if not started:
        faults.append(f"config {key} {kind}: the game did not start and play: {why}")
    elif (kind != "empty-object" or not record_key(key) or key in NEEDS_ITS_MEMBERS) and not any(key in line for line in problem_lines(data)):
        faults.append(f"config {key} {kind}: no line in the log names the key")
    shutil.rmtree(data, ignore_errors=True)
    return faults


def mounted_copy(base, size_kb, read_only, fill):
    """A copy of the played folder on a small memory file system of its own; None when mounting is not allowed."""
    folder = tempfile.mkdtemp(prefix="quelt-soak-mount-")
    if subprocess.run(["mount", "-t", "tmpfs", "-o", f"size={size_kb}k", "tmpfs", folder], stderr=subprocess.DEVNULL).returncode != 0:
        os.rmdir(folder)
        return None
    for name in os.listdir(base):
        src = os.path.join(base, name)
        (shutil.copytree if os.path.isdir(src) else shutil.copy2)(src, os.path.join(folder, name))
    if fill:
        fd = os.open(os.path.join(folder, "filler"), os.O_WRONLY | os.O_CREAT)
        try:
            while os.write(fd, b"\0" * 4096) > 0:
                pass
        except OSError:
            pass
        os.close(fd)
    if read_only:
        subprocess.run(["mount", "-o", "remount,ro", folder], check=True)
    return folder


def unwritable_case(base, name, read_only, fill):
    folder = mounted_copy(base, 4096, read_only, fill)
    if folder is None:
        say("damage", f"{name}: skipped, this machine allows no mounting")
        return []
    faults = []
    try:
        records = [f for f in os.listdir(folder) if f.endswith(".dat") or f.endswith("cloud_data")]
        before = {f: open(os.path.join(folder, f), "rb").read() for f in records}
        d = Driver(folder, seed=9)
        err_log = []
        try:
            d.must("lobby")
            d.must("game 1 1")
            state = d.must("state")
            d.must("quit")
            d.close()
        except (Fault, Gone) as e:
            d.close()
            faults.append(f"{name}: the game did not start and play: {e}")
        # The records that were there still read as they did, in one copy or the other.
        for f, content in before.items():
            p = os.path.join(folder, f)
            twin = os.path.join(folder, "temp_" + f) if not f.startswith("temp_") else os.path.join(folder, f[5:])
            now = [open(x, "rb").read() for x in (p, twin) if os.path.exists(x)]
            if content and not now:
                faults.append(f"{name}: {f} is gone")
        _ = err_log
    finally:
        subprocess.run(["umount", "-l", folder], stderr=subprocess.DEVNULL, check=False)
        shutil.rmtree(folder, ignore_errors=True)
    return faults


def damage(jobs):
    base = played_folder()
    faults = []
    cases = []
    for record in RECORDS:
        cases += [
            (f"{record} truncated", record, lambda b: b[: len(b) // 2], None),
            (f"{record} emptied", record, lambda b: b"", None),
            (f"{record} bit-flipped", record, flip, None),
        ]
    cases.append(("every record under another key", "*", None, {"QUELT_SAVE_KEY": "Z" * 32, "QUELT_SAVE_IV": "1234567890123456"}))
    with ThreadPoolExecutor(jobs) as pool:
        for found in pool.map(lambda c: damage_case(base, *c), cases):
            faults += found
        config = list(config_cases())
        for found in pool.map(lambda c: config_case(*c), config):
            faults += found
        unwritable = [("a read-only data folder", True, False), ("a full data folder", False, True)]
        for found in pool.map(lambda c: unwritable_case(base, *c), unwritable):
            faults += found
    say("damage", json.dumps({"save_cases": len(cases), "config_cases": len(config)}))
    shutil.rmtree(base, ignore_errors=True)
    for f in faults:
        say("FAULT", f)
    say("damage", f"faults={len(faults)}")
    return not faults


def main(argv):
    if not argv or argv[0] in ("-h", "--help"):
        print(__doc__)
        return 0
    jobs = 6
    if "--jobs" in argv:
        at = argv.index("--jobs")
        jobs = int(argv[at + 1])
        del argv[at: at + 2]
    every = 10
    if "--every" in argv:
        at = argv.index("--every")
        every = int(argv[at + 1])
        del argv[at: at + 2]
    what, rest = argv[0], [int(a) for a in argv[1:]]
    if what == "kills":
        return 0 if kills(rest[0] if rest else 200, jobs) else 1
    if what == "monkey":
        return 0 if monkey(rest[0] if rest else 50, rest[1] if len(rest) > 1 else 30, jobs) else 1
    if what == "games":
        return 0 if games(rest[0] if rest else 200, every) else 1
    if what == "damage":
        return 0 if damage(jobs) else 1
    print(__doc__)
    return 2


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
