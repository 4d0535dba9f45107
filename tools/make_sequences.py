#!/usr/bin/env python3
"""Writes the scripted play sequences of the local backend: assets/backend/config/propertySets/sequences.json.

Positions are fractions of the pitch, the attack runs toward +x (the goal line at x = 0.5) and y runs across the
pitch (seen from the attacker, left is +y). The performing side's figures have "playerIsHost" true. The ball's start
keeps y = 0, because the pitch mirrors only its x for the other side; the first ball holder takes it with a reception
at time 0. Run it again after changing this file; the output is deterministic.
"""
import json
import os

GOAL, PENALTY, DIRECT_FREE_KICK, INDIRECT_FREE_KICK, CORNER = 0, 5, 6, 7, 8
WAIT, WALK, RUN, PASS, RECEIVE, TACKLE, SHOOT = range(7)
SIDES = [("left", 0, 0.26), ("center", 1, 0.0), ("right", 2, -0.26)]
PASSING = [("default", 3, 3, 0.0), ("short", 4, 4, 0.08), ("long", 5, 2, -0.1)]  # name, option, passes, start x
OFFENSE = [("default", 6, 0.06, 0.5), ("possession", 7, 0.05, 1.0), ("powerplay", 8, 0.075, 0.0)]  # speed, first wait
DEFAULT_DEFENSE = 9
SHOT_POINT_X = 0.36
PASS_SPEED = 0.25
SHOT_DURATION = 0.6
AFTER_LAST_ACTION = 1.0


def r(value):
    return round(value, 3)


def point(x, y):
    return {"x": r(x), "y": r(y)}


def action(kind, duration, x, y, assist=False):
    entry = {"type": kind, "duration": r(duration), "targetPosition": point(x, y)}
    if assist:
        entry["assistMade"] = True
    return entry


class Figure:
    def __init__(self, host, x, y):
        self.host, self.x, self.y, self.time, self.actions = host, x, y, 0.0, []
        self.start = (x, y)

    def add(self, kind, duration, x, y, assist=False):
        self.actions.append(action(kind, duration, x, y, assist))
        self.time += r(duration)
        if kind not in (PASS, SHOOT):
            # A pass or a shot sends the ball to its target; the figure stays.
            self.x, self.y = x, y

    def wait_until(self, time):
        if time - self.time > 0.001:
            self.add(WAIT, time - self.time, self.x, self.y)

    def move_to(self, x, y, speed, kind=RUN):
        distance = ((x - self.x) ** 2 + (y - self.y) ** 2) ** 0.5
        self.add(kind, max(0.3, distance / speed), x, y)

    def to_json(self):
        return {"playerIsHost": self.host, "startPosition": point(*self.start), "actions": self.actions}


def pass_ball(passer, receiver, x, y, speed, assist):
    """The passer plays the ball to (x, y); the receiver runs there and takes it when it arrives."""
    distance = ((x - passer.x) ** 2 + (y - passer.y) ** 2) ** 0.5
    flight = r(max(0.3, distance / PASS_SPEED))
    release = passer.time
    passer.add(PASS, flight, x, y, assist)
    arrival = release + flight
    run = ((x - receiver.x) ** 2 + (y - receiver.y) ** 2) ** 0.5 / speed
    receiver.wait_until(max(receiver.time, arrival - run))
    receiver.add(RUN, max(0.1, arrival - receiver.time), x, y)
    receiver.add(RECEIVE, 0, x, y)


def shoot(scorer):
    scorer.add(SHOOT, SHOT_DURATION, 0.5, 0.0)


def defenders(threat_x, threat_y, speed, tackle_at):
    keeper = Figure(False, 0.475, 0.0)
    keeper.wait_until(tackle_at * 0.5)
    keeper.move_to(0.47, threat_y * 0.15, 0.04, WALK)
    first = Figure(False, threat_x + 0.06, threat_y - 0.05)
    first.wait_until(max(0.0, tackle_at - 1.2))
    first.move_to(threat_x, threat_y, speed * 0.9)
    first.add(TACKLE, 0.4, threat_x - 0.01, threat_y)
    second = Figure(False, 0.4, -threat_y * 0.5)
    second.move_to(0.42, threat_y * 0.3, 0.04, WALK)
    return [keeper, first, second]


def sequence(event_type, side, passing, offense, ball_x, figures):
    longest = max(f.time for f in figures)
    return {
        "SettingsData": {
            "eventType": event_type,
            "sideTactic": side,
            "passingTactic": passing,
            "offenseTactic": offense,
            "defenseTactic": DEFAULT_DEFENSE,
            "ballStartPos": point(ball_x, 0.0),
            "playDuration": r(longest + AFTER_LAST_ACTION),
        },
        "ActionsData": [f.to_json() for f in figures],
    }


def open_play(lane, passes, start_x, speed, first_wait, variant):
    swing = 0.07 if variant == 0 else -0.07
    start_x -= 0.06 * variant
    carriers = []
    points = []
    span = SHOT_POINT_X - start_x
    for k in range(passes + 1):
        x = start_x + span * k / passes
        y = lane * (1 - 0.6 * k / passes) + (swing if k % 2 else -swing) * (0 if k == passes else 1)
        points.append((x, y))
        carriers.append(Figure(True, x - 0.08, y + (0.05 if k % 2 else -0.05)))
    carriers[0] = Figure(True, points[0][0] - 0.03, points[0][1])
    ball_holder = carriers[0]
    ball_holder.add(RECEIVE, 0, ball_holder.x, ball_holder.y)
    ball_holder.wait_until(first_wait)
    for k in range(passes):
        passer = carriers[k]
        passer.move_to(points[k][0] + 0.02, points[k][1], speed)
        target = points[k + 1]
        pass_ball(passer, carriers[k + 1], target[0], target[1], speed, assist=(k == passes - 1))
        passer.move_to(passer.x + 0.05, passer.y * 0.8, speed)
    scorer = carriers[-1]
    scorer.move_to(scorer.x + 0.025, scorer.y * 0.7, speed)
    shoot(scorer)
    runner = Figure(True, start_x, -lane * 0.5 - swing)
    runner.wait_until(first_wait)
    runner.move_to(SHOT_POINT_X - 0.02, -lane * 0.3 - swing, speed * 0.9)
    return carriers + [runner] + defenders(scorer.x, scorer.y, speed, scorer.time - SHOT_DURATION)


def corner(variant):
    side = 1 if variant == 0 else -1
    taker = Figure(True, 0.5, 0.48 * side)
    taker.add(RECEIVE, 0, taker.x, taker.y)
    taker.wait_until(1.2)
    header = Figure(True, 0.33, -0.06 * side)
    decoy = Figure(True, 0.34, 0.08 * side)
    pass_ball(taker, header, 0.43, 0.02 * side, 0.06, assist=True)
    shoot(header)
    decoy.move_to(0.45, 0.1 * side, 0.05)
    taker.move_to(0.47, 0.44 * side, 0.04, WALK)
    return 0.5, [taker, header, decoy] + defenders(header.x, header.y, 0.06, header.time - SHOT_DURATION)


def direct_free_kick(variant):
    y = 0.12 if variant == 0 else -0.1
    taker = Figure(True, 0.24, y)
    taker.add(RECEIVE, 0, 0.24, y)
    taker.wait_until(1.5)
    taker.move_to(0.26, y * 0.95, 0.05)
    shoot(taker)
    wall = [Figure(False, 0.33, y * 0.6 + dy) for dy in (-0.02, 0.0, 0.02)]
    for figure in wall:
        figure.wait_until(1.6)
        figure.add(WALK, 0.5, figure.x + 0.005, figure.y)
    keeper = Figure(False, 0.475, 0.0)
    keeper.wait_until(1.4)
    keeper.move_to(0.47, y * 0.2, 0.04, WALK)
    return 0.24, [taker] + wall + [keeper]


def indirect_free_kick(variant):
    y = 0.1 if variant == 0 else -0.12
    taker = Figure(True, 0.28, y)
    taker.add(RECEIVE, 0, 0.28, y)
    taker.wait_until(1.2)
    shooter = Figure(True, 0.27, y - 0.06)
    pass_ball(taker, shooter, 0.3, y - 0.04, 0.05, assist=True)
    shooter.move_to(0.31, y - 0.05, 0.05)
    shoot(shooter)
    return 0.28, [taker, shooter] + defenders(shooter.x, shooter.y, 0.05, shooter.time - SHOT_DURATION)


def penalty(variant):
    taker = Figure(True, 0.36, 0.02 if variant == 0 else -0.02)
    taker.wait_until(1.0)
    taker.move_to(0.39, 0.0, 0.05)
    shoot(taker)
    keeper = Figure(False, 0.49, 0.0)
    keeper.wait_until(taker.time - SHOT_DURATION)
    keeper.add(WALK, 0.5, 0.49, 0.06 if variant == 0 else -0.06)
    return 0.395, [taker, keeper]


def catalogue():
    sequences = {}
    for side_name, side, lane in SIDES:
        for passing_name, passing, passes, start_x in PASSING:
            for offense_name, offense, speed, first_wait in OFFENSE:
                for variant in (0, 1):
                    figures = open_play(lane, passes, start_x, speed, first_wait, variant)
                    name = f"open_{side_name}_{passing_name}_{offense_name}_{variant + 1}"
                    sequences[name] = sequence(GOAL, side, passing, offense, figures[0].start[0], figures)
    set_pieces = [("corner", CORNER, corner), ("direct_free_kick", DIRECT_FREE_KICK, direct_free_kick),
                  ("indirect_free_kick", INDIRECT_FREE_KICK, indirect_free_kick), ("penalty", PENALTY, penalty)]
    for name, event_type, build in set_pieces:
        for variant in (0, 1):
            ball_x, figures = build(variant)
            sequences[f"{name}_{variant + 1}"] = sequence(event_type, 1, 3, 6, ball_x, figures)
    return sequences


if __name__ == "__main__":
    root = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
    target = os.path.join(root, "assets", "backend", "config", "propertySets", "sequences.json")
    os.makedirs(os.path.dirname(target), exist_ok=True)
    with open(target, "w", encoding="utf-8", newline="\n") as out:
        json.dump(catalogue(), out, indent=1)
        out.write("\n")
