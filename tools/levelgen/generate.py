#!/usr/bin/env python3
"""Writes the shipped level files and the lists file into src/Game/content/Levels.

Each level is built from a few parts: the main maze around the start balls (always at the pivot (0, 1.2) where
the level builder drops them), inner walls and gates, and the fixed pieces below it: the funnel to the bucket,
sliding gates, lower mazes and, for boss levels (bosses.py), a tall descent. CompleteAmount and PerfectAmount written here are
first guesses; `LevelBot tune` measures each level and sets them."""
import json, os, sys
sys.path.insert(0, os.path.dirname(__file__))

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), '..', '..'))
OUT = os.path.join(ROOT, 'src', 'Game', 'content', 'Levels')
PIVOT = (0.0, 1.2)
CAMERA = [0, -0.6, -16.5]
# The funnel's narrow end; below it a long shelf carries the balls across before they drop into the bucket.
NECK_Y = -3.3
BUCKET = [0, -6.5]


def wall(a, b, t=None):
    w = {"From": [round(a[0], 3), round(a[1], 3)], "To": [round(b[0], 3), round(b[1], 3)]}
    if t is not None:
        w["Thickness"] = t
    return w


def mult(x, y, value, width=1.2, move=None):
    g = {"At": [x, y], "Width": width, "Value": value}
    if move is not None:
        g["isMoveX"] = True
        g["MoveTime"] = move
    return g


def gate(x, y, width=1.2, value=None):
    g = {"At": [x, y], "Width": width}
    if value is not None:
        g["Value"] = value
    return g


def funnel(top=-1.7, spread=3.3, neck=NECK_Y, double_back=False, shelf_dip=0.0, plug=False):
    """Two slanted walls from under the maze's sides to a neck over a gently sloping shelf, which rolls the stream
    across the screen and into guides to the bucket's rim: the pour is seen on its way and lands a little later.
    A lower `neck` moves the whole run down (the bucket goes with it: `bucket_under`); with `double_back` a second
    shelf under the first rolls the stream back across before it drops into the bucket from the left. `shelf_dip`
    lowers the shelf's left end, so a ball that bounces back under the neck's left lip rolls out again instead of
    wedging between the lip and the shelf; `plug` closes that wedge with a short post instead."""
    rim = bucket_under(neck, double_back)[1] + 1.6
    walls = [wall((-spread, top), (-0.75, neck)), wall((spread, top), (0.75, neck)),
             wall((-2.0, neck - 0.25 - shelf_dip), (1.9, neck - 0.5))]
    if plug:
        walls.append(wall((-0.83, neck + 0.05), (-0.83, neck - 0.32)))
    if double_back:
        low = neck - DOUBLE_BACK
        # The guides mirrored: the stream now comes off the second shelf's left end.
        return walls + [wall((2.6, neck + 0.1), (2.6, low)), wall((2.6, low), (-1.9, low - 0.25)),
                        wall((-2.6, neck - 0.9), (-2.6, rim + 0.25)), wall((-2.6, rim + 0.25), (-0.85, rim)),
                        wall((1.9, rim + 0.7), (0.85, rim))]
    # The guides run well under the shelf's low end, so the balls dropping off it never wedge there, and
    # end inside the rim, so none lands on its edge.
    return walls + [wall((2.6, neck + 0.1), (2.6, rim + 0.25)), wall((2.6, rim + 0.25), (0.85, rim)),
                    wall((-1.9, rim + 0.7), (-0.85, rim))]


# How far under the first shelf a doubled-back run's second shelf sits.
DOUBLE_BACK = 1.2


def bucket_under(neck=NECK_Y, double_back=False):
    """Where the bucket stands under a funnel whose neck is at `neck`."""
    drop = neck - NECK_Y - (DOUBLE_BACK if double_back else 0)
    return [BUCKET[0], round(BUCKET[1] + drop, 3)]


def maze(w=5.0, h=5.0, openings=None, walls=(), mults=(), divides=(), subs=(), chains=(), at=PIVOT, turn=None, angle=None):
    m = {"At": [at[0], at[1]], "Width": w, "Height": h,
         "Openings": openings or [{"Side": "Bottom", "Width": 1.0}]}
    for key, items in (("Walls", walls), ("Multipliers", mults), ("DivideGates", divides), ("SubGates", subs), ("Chains", chains)):
        if items:
            m[key] = list(items)
    if turn:
        m["Turn"] = turn
    if angle:
        m["Angle"] = angle
    return m


def level(idea, start, mazes, fixed=None, bucket=None, camera=None, complete=10, perfect=30):
    d = {"Idea": idea, "StartBallsAmount": start, "CompleteAmount": complete, "PerfectAmount": perfect,
         "CamPosition": camera or CAMERA, "Mazes": mazes}
    if fixed:
        d["Fixed"] = {k: v for k, v in fixed.items() if v}
    d["Bucket"] = bucket or BUCKET
    return d


LEVELS = {}
LISTS = {k: [] for k in ("StartLevelPrafabs", "StartLevelPrafabsWithoutObstacles", "LevelPrefabs",
                         "LevelMixedPrefabs", "LevelPrefabsWithoutObstacles", "BossLevelPrefabs")}


def add(name, data, *lists):
    LEVELS[name] = data
    for l in lists:
        LISTS[l].append(name)


from levels_content import build
import bosses
build(add, level, maze, wall, mult, gate, funnel, LISTS, bucket_under=bucket_under)
bosses.build(add, level, maze, wall, mult, gate, "BossLevelPrefabs")

def main():
    os.makedirs(OUT, exist_ok=True)
    keep = set(sys.argv[1:])
    for name, data in LEVELS.items():
        data.pop("_idea", None)
        path = os.path.join(OUT, name + '.json')
        if keep and name not in keep:
            continue
        # Amounts already tuned by the bot are kept when the file exists.
        if os.path.exists(path):
            old = json.load(open(path))
            data["CompleteAmount"] = old.get("CompleteAmount", data["CompleteAmount"])
            data["PerfectAmount"] = old.get("PerfectAmount", data["PerfectAmount"])
        with open(path, 'w') as f:
            json.dump(data, f, indent=2)
            f.write('\n')
    for stale in os.listdir(OUT):
        if stale.endswith('.json') and stale != 'lists.json' and stale[:-5] not in LEVELS:
            os.remove(os.path.join(OUT, stale))
    with open(os.path.join(OUT, 'lists.json'), 'w') as f:
        json.dump(LISTS, f, indent=2)
        f.write('\n')
    print(f"{len(LEVELS)} levels written")


main()
