#!/usr/bin/env python3
"""Plays the game through ./drive as a modest player and prints the balance figures.

The player takes the day's rewards (the gift, the free spin and any spin tickets, the finished tasks; the video
rewards only with --videos), plays GAMES games of CARDS cards in the highest open room it can afford, using the
booster whenever it is offered, moves the clock on a day every PER_DAY games, and changes coins for gems in the
shop when its gems run short. It stops early when it cannot pay for a single card anywhere: stuck.

    tools/balance/balance.py --seed 5 --games 150 [--per-day 8] [--cards 2] [--videos] [--content] [--config FILE] [--json FILE]

--content plays the configuration files as they stand in content/config (through a live configuration file), so a
change can be measured before the defaults table is generated again; --config lays a file of its own over that.
"""

import argparse
import collections
import json
import os
import re
import shutil
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))


class DriveError(Exception):
    pass


class Drive:
    """One ./drive process, asked one command at a time."""

    def __init__(self, seed, data, config, trace=None):
        self.trace = open(trace, "w") if trace else None
        args = [os.path.join(ROOT, "drive"), "--seed", str(seed), "--data", data]
        if config:
            args += ["--config", config]
        self.log = open(os.path.join(data, "..", "drive-stderr.log"), "w")
        self.process = subprocess.Popen(args, stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=self.log, text=True, bufsize=1, cwd=ROOT)

    def ask(self, command):
        if self.trace:
            self.trace.write(command + "\n")
            self.trace.flush()
        self.process.stdin.write(command + "\n")
        self.process.stdin.flush()
        line = self.process.stdout.readline().rstrip("\n")
        if not line.startswith("ok"):
            raise DriveError(f"{command}: {line or 'the driver ended'}")
        rest = line[3:].strip()
        return json.loads(rest) if rest else None

    def elements(self):
        return self.ask("tree")["elements"]

    def close(self):
        try:
            self.process.stdin.write("quit\n")
            self.process.stdin.close()
        except OSError:
            pass
        self.process.wait(timeout=60)
        self.log.close()


def find(elements, suffix):
    """The top-most visible element whose path ends with SUFFIX, or None."""
    for e in reversed(elements):
        if e["path"] == suffix or e["path"].endswith("/" + suffix):
            return e
    return None


def text(elements, suffix):
    e = find(elements, suffix)
    return e.get("text", "") if e else None


def number(value):
    digits = re.sub(r"[^0-9]", "", value or "")
    return int(digits) if digits else 0


class Player:
    def __init__(self, drive, rooms, options):
        self.d = drive
        self.rooms = rooms
        self.options = options
        self.seen = collections.defaultdict(collections.Counter)
        self.exchanges = 0

    # ---- the lobby ----

    def settle(self):
        """Back to an idle lobby: tutorials answered, pop-ups closed."""
        for _ in range(6):
            self.d.ask("lobby")
            elements = self.d.elements()
            got = find(elements, "GotIt")
            if not got:
                return elements
            self.d.ask("tap " + got["path"])
            self.d.ask("run 1.5")
        return self.d.elements()

    def badge(self, elements, button):
        return number(text(elements, f"Column/{button}/Badge/Dot/Count"))

    def take_gift(self):
        elements = self.settle()
        if self.badge(elements, "DailyGift") == 0:
            return
        self.d.ask("tap Column/DailyGift")
        self.d.ask("run 2")
        elements = self.d.elements()
        if find(elements, "CurrentReward/CollectNormal"):
            self.seen["daily"]["gift"] += 1
            self.d.ask("tap CurrentReward/CollectNormal")
            self.d.ask("run 3")

    def spin(self):
        for _ in range(12):
            elements = self.settle()
            if self.badge(elements, "Roulette") == 0:
                return
            self.d.ask("tap Column/Roulette")
            self.d.ask("run 2")
            elements = self.d.elements()
            if not find(elements, "RoulettePopUp(Clone)/Spin"):
                return
            self.seen["daily"]["spin"] += 1
            self.d.ask("tap RoulettePopUp(Clone)/Spin")
            self.d.ask("run 10")

    def videos(self):
        for _ in range(10):
            elements = self.settle()
            if not find(elements, "VideoAd/VideoAdButton") or number(text(elements, "VideoAdButton/Badge/Text")) == 0:
                return
            self.seen["daily"]["video"] += 1
            self.d.ask("tap VideoAd/VideoAdButton")
            self.d.ask("run 45")

    def claim_tasks(self):
        for _ in range(6):
            elements = self.settle()
            if find(elements, "DailyTasks/TasksLock"):
                return
            self.d.ask("tap Column/DailyTasks")
            self.d.ask("run 3")
            elements = self.d.elements()
            claim = find(elements, "Claim")
            if not claim:
                return
            self.seen["daily"]["task claimed"] += 1
            self.d.ask("tap " + claim["path"])
            self.d.ask("run 3")

    def note_tasks(self, profile):
        tasks = profile.get("_dailyTasksProgression") or {}
        for task in (tasks.get("currentTier2Tasks") or []) + [tasks.get("currentTier1Task") or {}]:
            if "type" in task:
                self.seen["task kinds"][TASK_KINDS.get(task["type"], str(task["type"]))] += 1

    def new_day(self, first):
        if not first:
            self.claim_tasks()
            self.d.ask("clock 24")
        self.take_gift()
        self.spin()
        if self.options.videos:
            self.videos()
        self.claim_tasks()
        self.settle()

    # ---- money ----

    def state(self):
        return self.d.ask("state")["profile"]

    @staticmethod
    def balance(profile, key):
        currency = profile["Currency"]
        return dict(zip(currency["_keys"], currency["_values"])).get(key, 0)

    def exchange(self, profile, need):
        """Buys gems with coins in the shop until NEED gems are there or the coins run out."""
        offer = self.rooms.exchange
        if not offer:
            return profile
        cost, _ = offer
        while self.balance(profile, "Gems") < need and self.balance(profile, "Coins") >= cost:
            self.settle()
            self.d.ask("tap Row/Shop")
            self.d.ask("run 2")
            self.d.ask("tap Tabs/Tab1")
            self.d.ask("run 1.5")
            elements = self.d.elements()
            target = next((e for e in elements if e["path"].endswith("/Exchange/Cost") and number(e.get("text")) == cost), None)
            if not target:
                raise DriveError("the shop shows no coins-for-gems offer")
            self.d.ask("tap " + target["path"].rsplit("/Exchange/Cost", 1)[0])
            self.d.ask("run 3")
            self.settle()
            before = self.balance(profile, "Gems")
            profile = self.state()
            if self.balance(profile, "Gems") <= before:
                raise DriveError("the coins-for-gems offer gave no gems")
            self.exchanges += 1
            self.seen["offers"]["shop: coins for gems"] += 1
        return profile

    def open_rooms(self, profile):
        """Rooms the lobby shows open: reached by rank, their unlock no longer waiting to be played in the lobby."""
        pending = set(profile.get("unlockedRoomIDs") or [])
        rank = profile["_currentRank"]
        return [i for i, r in enumerate(self.rooms.list, 1) if rank >= r["r"] and r["id"] not in pending]

    def choose(self, profile):
        """(room, cards) of a modest bet, or None when nothing can be paid.

        The highest open room while the gems last five of its bets, after changing coins for gems; with fewer gems,
        the highest room whose bet they pay five times; with fewer still, any bet they pay, the fullest first.
        """
        open_rooms = self.open_rooms(profile)
        cards = self.options.cards

        def price(room, n=cards):
            return n * self.rooms.list[room - 1]["cc"]

        profile = self.exchange(profile, 10 * price(open_rooms[-1]))
        gems = self.balance(profile, "Gems")
        for room in reversed(open_rooms):
            if gems >= 5 * price(room):
                return room, cards
        for n in range(cards, 0, -1):
            for room in reversed(open_rooms):
                if gems >= price(room, n):
                    return room, n
        return None


TASK_KINDS = {0: "PlayCardboards", 1: "MarkNumbers", 2: "Bingos", 3: "PlayBooster", 4: "PlayDiferentRooms", 5: "BingosFirsts",
              6: "BingosInOneGame", 7: "MarksInOneGame", 8: "GetGifts", 9: "Meta"}
BOOSTERS = ["Currency", "CurrencyMultiplier", "Quick_Buy", "Free_Number", "Gift", "InstantBingo"]


class Rooms:
    """The rooms and the coins-for-gems offer, from the content merged with a live configuration file."""

    def __init__(self, config):
        folder = os.path.join(ROOT, "content", "config")
        values = {name[:-5]: json.load(open(os.path.join(folder, name))) for name in os.listdir(folder) if name.endswith(".json")}
        if config:
            for key, value in json.load(open(config)).items():
                values[key] = json.loads(value) if isinstance(value, str) else value
        self.list = values["ROOMPARAMETERS_DATA_4"]["roomParameters"]
        self.exchange = None
        for offer in values["MARKET_DATA"]["IAPs"]:
            cost, rewards = offer.get("cost_string", ""), offer.get("rewards_string", "")
            parts = rewards.split(";")
            if offer.get("market_type") == 1 and re.fullmatch(r"\d+c?", cost or "") and len(parts) >= 2 and parts[1].isdigit():
                self.exchange = (int(cost.rstrip("c")), int(parts[1]))


def live_configuration(options, work):
    """The file given to the game: the content's configuration files when asked, overlaid by --config."""
    if not options.content:
        return options.config
    folder = os.path.join(ROOT, "content", "config")
    values = {name[:-5]: json.load(open(os.path.join(folder, name))) for name in sorted(os.listdir(folder)) if name.endswith(".json")}
    if options.config:
        values.update(json.load(open(options.config)))
    path = os.path.join(work, "live.json")
    with open(path, "w") as f:
        json.dump(values, f)
    return path


def play(options):
    rooms = Rooms(options.config)
    work = tempfile.mkdtemp(prefix="quelt-balance-")
    data = os.path.join(work, "data")
    os.makedirs(data)
    drive = Drive(options.seed, data, live_configuration(options, work), options.trace)
    player = Player(drive, rooms, options)
    games, opened, balances = [], {1: 0}, []
    first_bingo, stuck, error, waited = None, None, None, 0
    try:
        # The first game comes straight after the first launch; the day's rewards are taken after it.
        for n in range(1, options.games + 1):
            if n == 2 or n > 2 and (n - 1) % options.per_day == 0:
                player.new_day(first=n == 2)
            player.settle()
            profile = player.state()
            if n == 2 or (n - 1) % options.per_day == 0:
                player.note_tasks(profile)
            choice = player.choose(profile)
            if choice is None:
                # Out of gems: the next day's rewards may pay for a game; stuck when they do not.
                waited += 1
                player.new_day(first=False)
                profile = player.state()
                choice = player.choose(profile)
            if choice is None:
                stuck = {"game": n, "coins": player.balance(profile, "Coins"), "gems": player.balance(profile, "Gems")}
                break
            room, cards = choice
            game = drive.ask(f"game {room} {cards} boost")
            game["n"] = n
            games.append(game)
            for b in game.get("boosters", []):
                player.seen["boosters"][b] += 1
            for g in game.get("gifts", []):
                player.seen["gift rarities"][g] += 1
            for o in game.get("offers", []):
                if o not in ("WinPopUp", "BetPopUp", "ConnectPopUp", "WaitGamePopUp", "Lobby"):
                    player.seen["offers"][o] += 1
            for a in game["lobby"].get("answered", []):
                if a != "Lobby":
                    player.seen["lobby pop-ups"][a.replace("(Clone)", "")] += 1
            if first_bingo is None and game["bingos"] > 0:
                first_bingo = n
            profile = player.state()
            rank = profile["_currentRank"]
            for i in player.open_rooms(profile):
                opened.setdefault(i, n)
            if n % options.every == 0 or n == options.games:
                balances.append({"game": n, "rank": rank, "room": room, "coins": player.balance(profile, "Coins"),
                                 "gems": player.balance(profile, "Gems"), "boosters": player.balance(profile, "Booster")})
            if options.verbose:
                print(f"game {n}: room {room} x{cards} {game['ended'] - game['started']:.0f} s bingos {game['bingos']} gems {game['gemsBefore']}->{game['gemsAfter']} "
                      f"coins {game['coinsBefore']}->{game['coinsAfter']} boosters {player.balance(profile, 'Booster')} rank {rank}", file=sys.stderr, flush=True)
    except DriveError as e:
        error = str(e)
    finally:
        drive.close()
        shutil.rmtree(work, ignore_errors=True)
    return report(options, games, opened, balances, first_bingo, stuck, error, player, waited)


def report(options, games, opened, balances, first_bingo, stuck, error, player, waited):
    durations = [g["ended"] - g["started"] for g in games]
    rounds = [b["seconds"] - a["seconds"] for a, b in zip(games, games[1:])]
    figures = {
        "seed": options.seed,
        "games played": len(games),
        "games a day": options.per_day,
        "videos": options.videos,
        "first game starts at (s)": games[0]["started"] if games else None,
        "game play (s) min/median/max": spread(durations),
        "game play (s) by room": {f"room {r}": spread([g["ended"] - g["started"] for g in games if g["room"] == r])
                                  for r in sorted({g["room"] for g in games})},
        "game round with results (s) min/median/max": spread(rounds),
        "first bingo in game": first_bingo,
        "room opens at game": {f"room {k}": v for k, v in sorted(opened.items())},
        "coins-for-gems exchanges": player.exchanges,
        "days waited for gems": waited,
        "balances": balances,
        "stuck": stuck,
        "error": error,
        "seen": {k: dict(v) for k, v in player.seen.items()},
        "never seen": {
            "boosters": [b for b in BOOSTERS if b not in player.seen["boosters"]],
            "gift rarities": [g for g in ("normal", "rare", "epic") if g not in player.seen["gift rarities"]],
            "task kinds": [t for t in TASK_KINDS.values() if t not in player.seen["task kinds"]],
        },
    }
    return figures


def spread(values):
    if not values:
        return None
    ordered = sorted(values)
    return [round(ordered[0], 1), round(ordered[len(ordered) // 2], 1), round(ordered[-1], 1)]


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--seed", type=int, default=5)
    parser.add_argument("--games", type=int, default=150)
    parser.add_argument("--per-day", type=int, default=8, help="games between two turns of the clock by a day")
    parser.add_argument("--cards", type=int, default=2)
    parser.add_argument("--videos", action="store_true", help="also take the video rewards")
    parser.add_argument("--content", action="store_true", help="play content/config as it stands, not the built-in table")
    parser.add_argument("--config", help="a live configuration file (key to value) laid over the configuration")
    parser.add_argument("--every", type=int, default=10, help="games between two balance lines")
    parser.add_argument("--json", help="also write the figures to this file")
    parser.add_argument("--trace", help="write every driver command to this file (a script that replays the run)")
    parser.add_argument("--verbose", action="store_true", help="a line a game on the error stream")
    options = parser.parse_args()
    figures = play(options)
    out = json.dumps(figures, indent=1)
    print(out)
    if options.json:
        with open(options.json, "w") as f:
            f.write(out + "\n")
    return 1 if figures["error"] or figures["stuck"] else 0


if __name__ == "__main__":
    sys.exit(main())
