"""The boss levels: tall descents the camera follows down, each of a kind of its own.

World positions here: the main maze's pivot is at (0, 1.2) and its corners sweep a circle of radius 3.74 around it,
down to y -2.54; fixed pieces stay clear of that circle and of the circles every turning part sweeps (half its
diagonal plus its frame). The camera follows the highest ball born in play, so the first multiplier sits under the
main maze's exit rather than inside it: a copy left behind in a corner of the maze would hold the camera up there."""

# Boss buckets sit far below the start; the camera stops this high above the bucket.
BOTTOM_DROP = 3.5


def build(add, level, maze, wall, mult, gate, boss_list):
    def shaft(top, bottom, half=2.7, t=0.3):
        # Its walls start where the case's leaning walls meet them: higher up, their ends came within a ball's
        # width of the circle the main maze's corners sweep, and a ball caught between was squeezed past.
        return [wall((-half, top), (-half, bottom), t), wall((half, top), (half, bottom), t)]

    def bottom_funnel(y, half=2.7):
        """Closes the shaft over the bucket; returns its walls and the bucket's place. Guides from the neck end
        inside the rim: a ball that comes down the slope fast keeps its sideways speed once over the rim, and would
        fly over the bucket's far side."""
        rim = y - BOTTOM_DROP + 1.3
        return [wall((-half, y), (-1.1, y - 1.2), 0.3), wall((half, y), (1.1, y - 1.2), 0.3),
                wall((-1.1, y - 1.2), (-1.0, rim - 0.3), 0.2), wall((1.1, y - 1.2), (1.0, rim - 0.3), 0.2)], [0, y - BOTTOM_DROP]

    def top_maze(exits=None, walls=None, gates=()):
        """The main maze: a shelf under the start balls; left alone they roll off its low end and along a floor to
        the exit."""
        return maze(openings=exits or [{"Side": "Bottom", "Width": 0.62}],
                    walls=walls if walls is not None else [wall((-2.5, 0.6), (1.2, 0.2)), wall((2.4, -1.3), (0.5, -2.0)),
                                                           wall((-2.4, -1.3), (-0.5, -2.0))],
                    mults=list(gates))

    def under_exit(value, x=0.0, width=1.6):
        """The gate just under the main maze's exit, below the circle its corners sweep."""
        return mult(x, -2.95, value, width)

    def case(half):
        """Walls beside the main maze, clear of the circle its corners sweep, leaning in to the shaft's top: a ball
        flung out of a fast-turning maze comes back down the shaft instead of flying off (nothing removes it in a
        boss level). A corner turning a turn and a half a second throws a ball far higher than the walls, so a roof
        closes the case over the maze."""
        top, out = 7.0, 4.1
        join = -2.6 if half < 3.0 else -2.2
        return [wall((-out, top), (out, top), 0.3),
                wall((-out, top), (-out, -0.5), 0.3), wall((out, top), (out, -0.5), 0.3),
                wall((-out, -0.5), (-half, join), 0.3), wall((out, -0.5), (half, join), 0.3)]

    def boss_level(idea, start, mazes, walls, bucket, mults=(), divides=(), subs=(), chains=(), half=2.7):
        walls = case(half) + walls
        return level(idea, start, mazes, fixed={"Walls": walls, "Multipliers": list(mults), "DivideGates": list(divides),
                                                "SubGates": list(subs), "Chains": list(chains)},
                     bucket=bucket, complete=20, perfect=60)

    # ---- a fork: pick the branch ----------------------------------------------------------------------------
    def fork(idea, start, left, right, inner=(1, 1)):
        """The start balls sit on a shelf over two chambers; tipping them off one end sends them down that side of
        a divided shaft, past that side's gates (`left` and `right`: lists of (kind, y, value)), to one bucket."""
        walls = [wall((-1.9, 1.0), (1.9, 1.0)), wall((0, 0.9), (0, -2.4)),
                 wall((-2.4, -1.2), (-1.6, -1.9)), wall((2.4, -1.2), (1.6, -1.9))]
        top = top_maze(exits=[{"Side": "Bottom", "At": -1.1, "Width": 0.55}, {"Side": "Bottom", "At": 1.1, "Width": 0.55}], walls=walls)
        depth = -17.0
        # The divide starts a ball's width and more below the circle the main maze's corners sweep.
        fixed = shaft(-2.6, depth) + [wall((0, -3.0), (0, depth + 2.0), 0.3)]
        m, d, s = [under_exit(inner[0], -1.35, 2.0), under_exit(inner[1], 1.35, 2.0)], [], []
        for side, items in ((-1, left), (1, right)):
            x = side * 1.35
            for kind, y, value in items:
                if kind == "x":
                    m.append(mult(x, y, value, 2.2))
                elif kind == "/":
                    d.append(gate(x, y, 2.2))
                elif kind == "-":
                    s.append(gate(x, y, 2.2, value))
                elif kind == "shelf":
                    # A short shelf from the outer wall, so the stream slows and walks across its lane.
                    fixed.append(wall((side * 2.7, y), (side * 1.0, y - 0.45), 0.25))
                elif kind == "shelf-in":
                    fixed.append(wall((0, y), (side * 1.7, y - 0.45), 0.25))
        f, bucket = bottom_funnel(depth)
        return boss_level(idea, start, [top], fixed + f, bucket, m, d, s)

    # ---- chambers closed by chain locks -----------------------------------------------------------------------
    def chambers(idea, start, inner, stages, bypass=None):
        """Chain locks across the shaft, one under the other; each opens once enough balls rest on it and drops
        them through a neck and a gate onto the next. `stages`: (chain y, unlock, gate value over it, gate value
        under it). With `bypass` ("x" and a value, or "/"), a lane at the right of the first chamber skips its chain
        and the gate over it: a pour from the maze tipped right goes down at once, past a smaller multiplier or
        through a divide gate."""
        chains, m, d = [], [], []
        fixed = []
        top = -3.0
        for i, (y, unlock, over, under) in enumerate(stages):
            lane = bypass is not None and i == 0
            cx = -0.85 if lane else 0.0
            chains.append({"At": [cx, y], "Width": 3.3 if lane else 5.0, "UnlockNumber": unlock})
            if over is not None:
                m.append(mult(cx, y + 1.3, over, 2.2 if lane else 2.6))
            # The neck under each chain gathers the falling balls over the chamber's gate.
            # A narrow neck, so an opened chamber empties as a stream over seconds rather than all at once.
            fixed += [wall((-2.7, y - 1.0), (-0.47, y - 2.2), 0.3), wall((2.7, y - 1.0), (0.47, y - 2.2), 0.3)]
            if under is not None:
                m.append(mult(0, y - 2.8, under, 1.9))
            if lane:
                fixed.append(wall((0.9, -2.9), (0.9, y - 0.35), 0.25))
                if bypass[0] == "x":
                    m.append(mult(1.75, y + 0.4, bypass[1], 1.3))
                else:
                    d.append(gate(1.75, y + 0.4, 1.3))
            top = y - 3.4
        depth = top - 1.0
        f, bucket = bottom_funnel(depth)
        if inner:
            m.append(under_exit(inner))
        # A narrower exit than elsewhere: the first chamber fills over seconds.
        return boss_level(idea, start, [top_maze(exits=[{"Side": "Bottom", "Width": 0.5}])], shaft(-2.6, depth) + fixed + f, bucket, m,
                          divides=d, chains=chains)

    # ---- shelves the player tips in turn ----------------------------------------------------------------------
    def tipping(idea, start, inner, parts, gates=(), subs=(), turns=None, depth=None, exit_width=None):
        """Trays down the shaft, alternately left and right of the middle, each turning with the finger (or against
        it, by `turns`): a tray holds what falls into it until it is tipped towards its open end, which pours
        onto the next tray. `parts`: (x, y, open ends) with ends from "Left" and "Right". A narrower `exit_width`
        lets the start balls out of the main maze more slowly, so the trays fill over a longer while."""
        half = 3.1
        mazes = [top_maze(exits=[{"Side": "Bottom", "Width": exit_width}] if exit_width else None)]
        for i, (x, y, ends) in enumerate(parts):
            openings = [{"Side": "Top", "Width": 2.0}]
            # The open end sits above a lip, so a level tray keeps its balls.
            openings += [{"Side": e, "At": 0.15, "Width": 0.5} for e in ends]
            turn = turns[i] if turns else "With"
            mazes.append(maze(w=2.4, h=1.0, at=(x, y), openings=openings, turn=turn))
        depth = depth or parts[-1][1] - 3.0
        f, bucket = bottom_funnel(depth, half)
        fixed = shaft(-2.2, depth, half) + f
        return boss_level(idea, start, mazes, fixed, bucket, [under_exit(inner, 0.0, 1.0)] + list(gates), subs=list(subs), half=half)

    # ---- a shaft with sliding gates ---------------------------------------------------------------------------
    def slider_shaft(idea, start, inner, depth, gates, sliders, divides=()):
        """A long shaft with shelves from alternate sides; gates across it and gates sliding to and fro until the
        first ball touches them: the moment the pour leaves the maze decides where they stop."""
        walls = shaft(-2.6, -depth - 2.2)
        y, side = -3.0, -1
        while y > -depth + 3:
            walls.append(wall((side * 2.7, y), (side * 0.6, y - 1.0), 0.3))
            side = -side
            y -= 2.6
        f, bucket = bottom_funnel(-depth)
        mults = [under_exit(inner)] + [mult(0, gy, v, 2.4) for (gy, v) in gates] + [mult(x, gy, v, 1.4, t) for (x, gy, v, t) in sliders]
        return boss_level(idea, start, [top_maze()], walls + f, bucket, mults, [gate(0, gy, 2.4) for gy in divides])

    add("boss-01", fork("A fork: tip the balls left for two sure doubles, or right past a subtract gate to a five-fold gate.", 16,
                        [("x", -4.6, 1), ("shelf", -7.0, 0), ("x", -9.8, 1), ("shelf-in", -12.0, 0)],
                        [("-", -4.6, 6), ("shelf", -7.0, 0), ("x", -9.8, 4), ("shelf-in", -12.0, 0)]), boss_list)
    add("boss-02", chambers("Chambers closed by chain locks: each opens when enough balls gather, or skip the first one on the right.", 16, 1,
                            [(-5.5, 24, 2, None), (-11.0, 50, None, 1), (-17.0, 70, None, None)], bypass=("x", 1)), boss_list)
    add("boss-03", tipping("Trays down the shaft: tip each in turn to pour it onto the next; the third one can go either way.", 12, 1,
                           [(-0.9, -4.8, ["Right"]), (0.9, -8.4, ["Left"]), (-0.9, -12.0, ["Left", "Right"]), (0.9, -15.6, ["Left"])],
                           gates=[mult(0.3, -6.5, 1, 1.2), mult(-0.3, -10.1, 1, 1.2), mult(0.3, -13.7, 1, 1.2),
                                  mult(-2.1, -15.4, 2, 1.2)],
                           subs=[gate(-2.1, -14.0, 1.2, 12)]), boss_list)
    add("boss-04", slider_shaft("Sliding gates all the way down: pour when they pass under you.", 12, 1, 26, [(-5.6, 1)],
                                [(1.4, -10.8, 1, 1.0), (-1.2, -18.6, 1, 0.8)]), boss_list)
    add("boss-05", tipping("Trays that turn against each other: one way holds them all, the other pours them all at once.", 24, 1,
                           [(-0.9, -4.8, ["Right"]), (0.9, -8.4, ["Left"]), (-0.9, -12.0, ["Left", "Right"])],
                           gates=[mult(0.3, -6.5, 1, 1.2), mult(-0.3, -10.1, 1, 1.2), mult(0.3, -13.7, 1, 1.2),
                                  mult(-2.1, -15.4, 3, 1.2)],
                           subs=[gate(-2.1, -14.0, 1.2, 10)], turns=["With", "Against", "With"], depth=-17.0, exit_width=0.5), boss_list)
    add("boss-06", chambers("Three chain locks, one under the other: feed each to open the next, or slip past the first through a divide gate.", 16, 1,
                            [(-5.5, 20, 1, None), (-11.0, 40, None, 1), (-17.0, 60, None, 1)], bypass=("/",)), boss_list)
