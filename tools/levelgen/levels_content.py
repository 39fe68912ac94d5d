"""The shipped levels, by idea. Maze positions are in the maze's space: the 5 x 5 main maze has its pivot at
(0, 1.2) and its inside runs from -2.4 to 2.4; the start balls arrive near its top, at y 1.3 to 1.85."""

S, SF, L, LM, LF, B = ("StartLevelPrafabs", "StartLevelPrafabsWithoutObstacles", "LevelPrefabs",
                       "LevelMixedPrefabs", "LevelPrefabsWithoutObstacles", "BossLevelPrefabs")



def build(add, level, maze, wall, mult, gate, funnel, LISTS, bucket_under=None):
    def flat_shelf(y=1.0, half=1.9):
        return wall((-half, y), (half, y))

    # Every way out is a narrow gap of a few balls' width, so a pour streams out over seconds instead of dropping
    # all at once: the player watches the stream through the gates and can still steer it.
    EXIT = 0.62
    # How far a level's funnel shelf dips at its left end (see `funnel`).
    DIP = 0.15

    def exit_bottom(width=EXIT, at=0.0):
        return [{"Side": "Bottom", "At": at, "Width": width}]

    def run_below(neck=None, double_back=False, shelf_dip=0.0, plug=False):
        """The funnel under a single maze, and with a lower `neck` or a `double_back` run the bucket and camera that
        go with it: a longer way down, for levels whose pour would otherwise land too soon."""
        if neck is None and not double_back:
            return {"Walls": funnel(shelf_dip=shelf_dip, plug=plug)}, {}
        at = {} if neck is None else {"neck": neck}
        bucket = bucket_under(double_back=double_back, **at)
        drop = bucket[1] - bucket_under()[1]
        return ({"Walls": funnel(double_back=double_back, shelf_dip=shelf_dip, plug=plug, **at)},
                {"bucket": bucket, "camera": [0, round(-0.6 + 0.6 * drop, 3), -16.5]})

    def lead_outs():
        """Short floors from the chamber floors' low ends (±0.75, -2.1) on down to the way out's edges."""
        return [wall((-0.75, -2.1), (-0.36, -2.4)), wall((0.75, -2.1), (0.36, -2.4))]

    def top_trays(drop=0.0, end=0.45):
        """Two trays under the top, closed against it beside a way out there: turned over, they roll the balls to it."""
        return [wall((-2.4, 2.2 - drop), (-end, 2.32)), wall((2.4, 2.2 - drop), (end, 2.32))]

    def lower_floors(half=2.4, bottom=-2.4, high=0.5, gap=EXIT):
        """Floors from the bottom corners down to the way out: a maze left level sends its last balls out instead of
        keeping them in a corner of a flat floor. Their low ends lie on the frame, so nothing gets in beneath."""
        low = bottom + 0.08
        return [wall((-half, low + high), (-gap / 2 - 0.1, low)), wall((half, low + high), (gap / 2 + 0.1, low))]

    # ---- archetypes -------------------------------------------------------------------------------------
    # Each level remembers which of these built it ("_idea", dropped before writing), so the mixed list can
    # deal the ideas in turn.
    def tag_idea(fn):
        def tagged(*args, **kwargs):
            data = fn(*args, **kwargs)
            data["_idea"] = fn.__name__
            return data
        return tagged

    @tag_idea
    def shelf_level(idea, start, gates, slope=0.4, exits=None, extra_walls=(), fixed_mults=(), divides=(), subs=()):
        walls = [wall((-2.4, 0.6 + slope / 2), (1.4, 0.6 - slope / 2))] + list(extra_walls)
        return level(idea, start, [maze(openings=exits or exit_bottom(), walls=walls, mults=gates, divides=divides, subs=subs)],
                     fixed={"Walls": funnel(), "Multipliers": list(fixed_mults)})

    @tag_idea
    def zigzag_level(idea, start, gates, exit_side="Top", divides=(), subs=(), fixed_mults=(), held=False, trays=True, neck=None, double_back=False,
                     exit_width=EXIT, corner_gap=0.0, tray_drop=0.0, tray_end=0.45, shelf_dip=0.0, mid_gap=0.0, plug=False):
        # Gentle shelves: the balls take their time down the zigzag, through each gate in turn. With `held` the
        # top shelf leans back to the left wall and keeps the balls until the player tips them down.
        top = wall((-2.4, 0.68), (1.0, 0.8)) if held else wall((-2.4, 0.85), (1.0, 0.6))
        # With `corner_gap` the lowest shelf stops short of the left wall: turned over, its underside would
        # otherwise hold a ball in the corner it makes with the wall, and the level would never end by itself.
        # `mid_gap` does the same for the middle shelf and the right wall.
        walls = [top, wall((2.4 - mid_gap, -0.25), (-1.0, -0.5)), wall((-2.4 + corner_gap, -1.35), (1.0, -1.6))]
        # Turned over at the end, two trays under the top (closed against it beside the way out) catch the balls
        # and trickle them to the exit (left out where the balls already take their time). With `tray_drop` they
        # start lower at the walls: steeper, they still drain the last balls when the maze is not quite upside down.
        # A `tray_end` at the exit's edge leaves no notch beside it for a ball to sit in.
        if trays:
            walls += top_trays(tray_drop, tray_end)
        fixed, framing = run_below(neck, double_back, shelf_dip, plug)
        return level(idea, start, [maze(openings=[{"Side": exit_side, "Width": exit_width}], walls=walls, mults=gates, divides=divides, subs=subs)],
                     fixed={**fixed, "Multipliers": list(fixed_mults)}, **framing)

    @tag_idea
    def split_level(idea, start, left, right, exit_width=EXIT, fixed_mults=(), lower=(), ledges=False, lead_out=False, neck=None, double_back=False,
                    shelf_dip=0.0, plug=False):
        """A shelf holds the balls until the player tilts them left or right, into one of two chambers."""
        start += 4  # a fuller shelf, so the stream through the chosen chamber lasts
        walls = [flat_shelf(), wall((0, 0.9), (0, -1.5)), wall((-2.4, -1.3), (-0.75, -2.1)), wall((2.4, -1.3), (0.75, -2.1))]
        if ledges:
            # Under each chamber's gate a ledge from the outer wall catches what the tilt poured in: the player
            # tips the maze back to send it on, in a second wave, trickling off the ledge's inner end and out.
            walls += [wall((-2.4, -0.85), (-0.55, -0.95)), wall((2.4, -0.85), (0.55, -0.95))]
        if lead_out:
            # The trickle's last balls come slowly: the floors lead on to the way out, so none rests beside it.
            walls += lead_outs()
        m, d, s = [], [], []
        for (x, kind, value) in ((-1.25, left[0], left[1]), (1.25, right[0], right[1])):
            if kind == "x":
                m.append(mult(x, -0.3, value, 1.9))
            elif kind == "/":
                d.append(gate(x, -0.3, 1.9))
            elif kind == "-":
                s.append(gate(x, -0.3, 1.9, value))
        for item in lower:
            m.append(item)
        fixed, framing = run_below(neck, double_back, shelf_dip, plug)
        return level(idea, start, [maze(openings=exit_bottom(exit_width), walls=walls, mults=m, divides=d, subs=s)],
                     fixed={**fixed, "Multipliers": list(fixed_mults)}, **framing)

    @tag_idea
    def chain_level(idea, start, unlock, above, below, around=False, below_div=False, lead_out=False, shelf_dip=0.0, exit_width=EXIT):
        """Balls gather on a chain lock; with `around`, a gap at the right lets them skip it (and its reward)."""
        walls = [flat_shelf()]
        width = 3.0 if around else 4.7
        cx = -0.9 if around else 0.0
        if around:
            walls.append(wall((0.6, 0.15), (0.6, -1.4)))
        walls += [wall((-2.4, -1.5), (-0.75, -2.1)), wall((2.4, -1.5), (0.75, -2.1))]
        if lead_out:
            # The floors run on to the way out: no ball rests on the strip beside it or gets in under them.
            walls += lead_outs()
        # The gates over the chain sit where the balls drop off the shelf's ends, clear of the chain's counter.
        m = [mult(-1.75, 0.55, above, 1.2), mult(1.75, 0.55, above, 1.2)] if above else []
        d = []
        if below_div:
            d.append(gate(cx, -0.9, 2.2))
        else:
            m.append(mult(cx, -0.9, below, 2.2))
        return level(idea, start, [maze(openings=exit_bottom(), walls=walls, mults=m, divides=d, chains=[{"At": [cx, 0.1], "Width": width, "UnlockNumber": unlock}])],
                     fixed={"Walls": funnel(shelf_dip=shelf_dip)})

    @tag_idea
    def slider_level(idea, start, inner, value, x=1.6, move=1.4, second=None, leads=False, shelf_dip=0.0, wall_gap=0.0,
                     plug=False):
        """A gate slides under the maze's exit until the first ball touches it: pour when it is under. With
        `wall_gap` the shelf stops short of the left wall: turned over, the corner under it would keep a ball."""
        # Below the circle the maze's corners sweep, above the funnel's narrow end.
        fixed = [mult(min(x, 1.4), -2.5, value, 1.0, move)]
        if second:
            # A short swing: the funnel narrows here, and the gate stays clear of its walls at both ends.
            fixed.append(mult(-min(second[0], 0.6), -3.0, second[1], 0.9, second[2]))
        walls = [wall((-2.4 + wall_gap, 0.8), (1.4, 0.4))]
        if leads:
            # Steep floors from both walls to the way out: whenever the maze is near upright the last balls roll
            # out, instead of resting in a bottom corner.
            walls += [wall((-2.4, -1.35), (-0.36, -2.4)), wall((2.4, -1.35), (0.36, -2.4))]
        return level(idea, start, [maze(openings=exit_bottom(), walls=walls, mults=inner)],
                     fixed={"Walls": funnel(shelf_dip=shelf_dip, plug=plug), "Multipliers": fixed})

    @tag_idea
    def subtract_level(idea, start, sub, gates, exit_width=EXIT, detour=None, neck=None, double_back=False, shelf_dip=0.0,
                       lead_out=False, plug=False, mid_gap=0.0):
        """A subtract gate over the exit eats its count first: multiply enough balls before it."""
        # A floor that leads to the exit: left alone the balls pour out through the subtract gate by themselves.
        # With `mid_gap` the middle floor stops short of the right wall: no ball is held in the corner they make.
        walls = [wall((-2.4, 0.6), (1.4, 0.25)), wall((2.4 - mid_gap, -0.6 - mid_gap * 0.4 / 3.4), (-1.0, -1.0)),
                 wall((-2.4, -1.45), (-0.65, -2.05)), wall((2.4, -1.45), (0.65, -2.05))]
        if lead_out:
            # The left floor runs on to the way out, through the subtract gate's edge, so nothing rests beside the
            # exit or in under the floor; the right one stays open underneath, the way to the side door.
            walls.append(wall((-0.65, -2.05), (-0.36, -2.4)))
        subs = [gate(0, -2.05, exit_width + 0.2, sub)]
        openings = exit_bottom(exit_width)
        if detour:
            openings.append({"Side": "Bottom", "At": 1.85, "Width": 0.8})
        fixed, framing = run_below(neck, double_back, shelf_dip, plug)
        return level(idea, start, [maze(openings=openings, walls=walls, mults=gates, subs=subs)],
                     fixed={**fixed, "Multipliers": [mult(1.8, -2.5, detour, 1.0)] if detour else []}, **framing)

    LOWER_PART_Y = -2.35

    @tag_idea
    def two_part_level(idea, start, upper_gate, lower_gate, turn, lower_divide=False, neck=-4.2, lower_leads=False, shelf_dip=0.0,
                       floors=False, plug=False):
        """A small maze around the start balls and a second part below that turns with the finger or against it."""
        upper_walls = [wall((-1.6, -0.1), (0.7, -0.45))] + (lower_floors(half=1.6, bottom=-1.0, high=0.25) if floors else [])
        # The parts' pivots lie far enough apart that their frames, turned any way, stay a ball's width and more
        # apart: nearer, a corner of one swept into the other and pushed its balls out through its bar.
        upper = maze(w=3.4, h=2.2, at=(0, 2.35), openings=exit_bottom(), walls=upper_walls,
                     mults=[mult(0, -0.75, upper_gate, 1.6)])
        lower = maze(w=3.4, h=2.6, at=(0, LOWER_PART_Y), openings=[{"Side": "Top", "Width": 0.8}, {"Side": "Bottom", "Width": 0.8}],
                     mults=[] if lower_divide else [mult(0, 0, lower_gate, 1.8)], divides=[gate(0, 0, 1.8)] if lower_divide else [],
                     walls=[wall((-1.6, 0.5), (-0.7, 0.5)), wall((1.6, -0.5), (0.7, -0.5))]
                     # Floors sloping to the lower way out, so no ball rests in a bottom corner of the lower part.
                     + ([wall((-1.6, -0.95), (-0.42, -1.22)), wall((1.6, -0.95), (0.42, -1.22))] if lower_leads else []), turn=turn)
        # Under the lower part the same run as under a single maze, lower down, clear of the part's turning corners.
        neck += LOWER_PART_Y + 1.6
        return level(idea, start, [upper, lower], fixed={"Walls": funnel(top=round(LOWER_PART_Y - 1.0, 3), neck=round(neck, 3), shelf_dip=shelf_dip, plug=plug)},
                     bucket=bucket_under(round(neck, 3)), camera=[0, -1.65, -16.5])

    @tag_idea
    def side_exit_level(idea, start, side, gates, walls=(), divides=(), subs=(), exit_width=EXIT, neck=None, double_back=False,
                        trays=False, plug=False):
        start += 4  # a longer stream out through the side
        if trays:
            # A way out at the top: the flat top would keep a ball in its corner once turned over.
            walls = list(walls) + top_trays()
        return level(idea, start, [maze(openings=[{"Side": side, "At": -0.8 if side in ("Left", "Right") else 0, "Width": exit_width}],
                                        walls=list(walls), mults=gates, divides=divides, subs=subs)], fixed=run_below(neck, double_back, plug=plug)[0], **run_below(neck, double_back, plug=plug)[1])

    # ---- start levels: one idea each ----------------------------------------------------------------------
    add("start-01", shelf_level("Turning: tip the balls off the shelf and out through the bottom.", 20, [mult(0, -1.2, 1, 2.0)]), S, SF)
    add("start-02", zigzag_level("A multiplier: few balls roll down through two gates, then turn the maze over.", 10,
                                 [mult(1.7, 0.1, 1, 1.3), mult(-1.7, -1.0, 2, 1.3)], held=True, exit_width=0.55,
                                 corner_gap=0.4, tray_drop=0.45, tray_end=0.355, shelf_dip=DIP), S, SF)
    add("start-03", side_exit_level("Turning a quarter: the way out is on the side.", 18, "Right",
                                    [mult(0.6, -0.4, 1, 1.8)], walls=[wall((-2.4, 0.2), (0.6, 0.9))], exit_width=0.52, neck=-4.0), S, SF)
    add("start-04", split_level("A divide gate: tilt the balls away from the one that halves them.", 16, ("/", 0), ("x", 2), ledges=True), S)
    add("start-05", subtract_level("A subtract gate: it eats five balls, so multiply first.", 16, 5, [mult(0.2, 0.0, 2, 2.0)]), S)
    add("start-06", slider_level("A sliding multiplier: let the balls out when it passes under the exit.", 15, [mult(0, -1.0, 1, 2.0)], 2, leads=True, shelf_dip=DIP), S, SF)
    add("start-07", chain_level("A chain lock: it opens once enough balls rest on it.", 14, 6, 1, 2, lead_out=True, shelf_dip=DIP), S)
    add("start-08", two_part_level("Parts that turn against the maze: the lower part turns the other way.", 14, 1, 2, "Against", lower_leads=True, shelf_dip=DIP), S, SF)
    add("start-09", two_part_level("Parts that turn with the maze: both parts follow the finger.", 14, 2, 1, "With", lower_leads=True, shelf_dip=DIP), S, SF)
    add("start-10", split_level("A choice: a small sure gain on one side, a big one behind a subtract gate on the other.", 18,
                                ("x", 1), ("-", 6), lower=[mult(1.25, -1.0, 3, 1.2)], lead_out=True), S)

    # ---- main levels ----------------------------------------------------------------------------------------
    main = [
        ("main-01", split_level("Left doubles, right triples: pick the better side.", 16, ("x", 1), ("x", 2), ledges=True, lead_out=True, shelf_dip=DIP), True),
        ("main-02", chain_level("Fill the chain, or slip around it and miss the big gate below.", 14, 20, 1, 3, around=True, lead_out=True, shelf_dip=DIP), False),
        ("main-03", slider_level("Catch the slider, then a second one below.", 12, [mult(0, -1.0, 1, 2.0)], 2, second=(1.4, 1, 1.1), leads=True, shelf_dip=DIP), True),
        ("main-04", zigzag_level("Down the zigzag through three gates, then over and out.", 8,
                                 [mult(1.7, 0.1, 1, 1.3), mult(-1.7, -1.0, 1, 1.3), mult(0, -2.0, 2, 2.0)], neck=-3.8, tray_drop=0.45, exit_width=0.72, tray_end=0.44, shelf_dip=DIP), True),
        ("main-05", subtract_level("A big subtract gate over the exit, or the side door with its own gate.", 12, 10,
                                   [mult(0.2, 0.0, 2, 2.0)], detour=1, shelf_dip=DIP, lead_out=True, mid_gap=0.35), False),
        ("main-06", two_part_level("The lower part turns against you: line up both openings.", 12, 2, 2, "Against"), True),
        ("main-07", split_level("Halve them or triple them.", 22, ("x", 2), ("/", 0), ledges=True, lead_out=True, exit_width=0.52), False),
        ("main-08", side_exit_level("Out through the left, past the gate on the way.", 20, "Left",
                                    [mult(-0.8, -0.3, 2, 1.6)], walls=[wall((2.4, 0.3), (-0.6, 0.9)), wall((-0.4, -0.4), (2.4, -1.4))]), True),
        ("main-09", chain_level("A heavy chain: multiply before it, then let it break.", 14, 30, 2, 1, lead_out=True, shelf_dip=DIP), False),
        ("main-10", shelf_level("Two gates in a row under the shelf.", 12, [mult(-0.6, -0.4, 1, 1.6), mult(0.6, -1.4, 2, 1.6)]), True),
        ("main-11", slider_level("A fast slider: the moment matters.", 16, [mult(0, -1.0, 2, 2.0)], 1, move=0.9), True),
        ("main-12", split_level("Subtract on one side, divide on the other, a gate below the exit.", 20, ("-", 8), ("/", 0),
                                fixed_mults=[mult(0, -2.6, 2, 1.4)]), False),
        ("main-13", zigzag_level("Through the gates, but a divide gate waits at the bottom.", 10,
                                 [mult(1.7, 0.1, 2, 1.3), mult(-1.7, -1.0, 1, 1.3)], divides=[gate(1.2, -2.05, 1.6)]), False),
        ("main-14", two_part_level("Both parts turn with you; the lower one doubles.", 16, 1, 1, "With", neck=-4.8, plug=True), True),
        ("main-15", side_exit_level("Out through the top: turn it all the way over.", 16, "Top",
                                    [mult(0, 0.6, 1, 2.0), mult(0, -1.2, 1, 2.0)], walls=[wall((-2.4, -0.3), (-0.9, -0.3)), wall((2.4, -0.3), (0.9, -0.3))], trays=True, plug=True), True),
        ("main-16", chain_level("The chain is the only way down: feed it.", 16, 24, 1, 2), False),
        ("main-17", split_level("Quadruple on the left, but only if the subtract gate is fed.", 18, ("-", 10), ("x", 1),
                                lower=[mult(-1.25, -1.0, 4, 1.2)], lead_out=True, plug=True), False),
        ("main-18", slider_level("A wide slow slider and a multiplier inside.", 10, [mult(-0.8, -0.2, 2, 1.4), mult(0.6, -1.3, 1, 1.4)], 1, move=2.0, wall_gap=0.35, plug=True), True),
        ("main-19", shelf_level("A steep shelf and a divide gate you can steer around.", 20, [mult(1.0, -1.0, 2, 1.6)], slope=0.9,
                                divides=[gate(-1.0, -1.0, 1.6)]), False),
        ("main-20", two_part_level("The lower part turns against you and halves what it catches.", 18, 3, 0, "Against", lower_divide=True, floors=True, plug=True), False),
        ("main-21", zigzag_level("Eight balls, three gates: a flood at the end.", 8,
                                 [mult(1.7, 0.1, 2, 1.3), mult(-1.7, -1.0, 2, 1.3)], fixed_mults=[mult(0, -2.6, 1, 1.4)], plug=True), True),
        # Few balls that pour out fast: a narrower way out keeps the stream going a little longer.
        ("main-22", subtract_level("Two gates before a hungry subtract gate.", 14, 8, [mult(0.2, 0.0, 1, 2.0), mult(-0.5, -1.5, 1, 2.0)], exit_width=0.5,
                                   double_back=True, plug=True), False),
        ("main-23", side_exit_level("Out to the right, then the slider.", 14, "Right", [mult(0.6, -0.4, 1, 1.8)],
                                    walls=[wall((-2.4, 0.2), (0.6, 0.9))], plug=True), True),
        ("main-24", chain_level("Skip the chain for a quick trickle, or wait for the divide-free flood.", 16, 16, 2, 0, around=True, below_div=True), False),
        ("main-25", split_level("Both sides multiply; one more below the exit.", 14, ("x", 1), ("x", 1), fixed_mults=[mult(0, -2.6, 2, 1.4)]), True),
        ("main-26", slider_level("Two sliders and a divide gate inside.", 18, [mult(0, -1.0, 2, 2.0)], 1, second=(1.2, 1, 0.8)), True),
        ("main-27", two_part_level("Triple above, double below, against the turn.", 10, 2, 1, "Against"), True),
        ("main-28", zigzag_level("A subtract gate on the way down the zigzag.", 12,
                                 [mult(1.7, 0.1, 2, 1.3), mult(0, -2.0, 2, 2.0)], subs=[gate(-1.7, -1.0, 1.3, 8)], held=True, corner_gap=0.4, mid_gap=0.4, plug=True), False),
        ("main-29", shelf_level("A gate that slides under the exit, and one inside.", 14, [mult(0, -1.2, 2, 2.0)],
                                fixed_mults=[mult(1.4, -2.5, 1, 1.0, 1.2)]), True),
        ("main-30", chain_level("A long wait on the chain, a big gate below.", 10, 22, 2, 3), False),
        ("main-31", split_level("Tilt left for a sure double; right for a gamble on subtract and a big gate.", 20, ("x", 1), ("-", 12),
                                lower=[mult(1.25, -1.0, 4, 1.2)], lead_out=True, plug=True), False),
        ("main-32", side_exit_level("Out through the left, with a divide gate to dodge.", 18, "Left",
                                    [mult(-0.8, -0.3, 2, 1.6)], walls=[wall((2.4, 0.3), (-0.6, 0.9))], divides=[gate(0.9, -1.3, 1.6)]), False),
    ]
    for name, data, free in main:
        add(name, data, L, *( [LF] if free else []))
    # The mixed list takes the same levels dealt by idea, one of each idea in turn, so no stretch of ten
    # levels repeats one idea and each idea comes back in a new setting.
    by_idea = {}
    for name, data, free in main:
        by_idea.setdefault(data.pop("_idea"), []).append(name)
    piles = [by_idea[k] for k in sorted(by_idea)]
    while any(piles):
        for pile in piles:
            if pile:
                LISTS[LM].append(pile.pop(0))
    # The obstacle-free start list runs on with obstacle-free main levels, so it is as long as the start list.
    for n in LISTS[LF]:
        if len(LISTS[SF]) >= len(LISTS[S]):
            break
        LISTS[SF].append(n)
