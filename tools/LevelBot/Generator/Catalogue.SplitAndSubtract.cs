/*
 * Registers the main levels in which a pour meets a divider and takes one of two sides, with
 * multiply, divide or subtract gates deciding what each side is worth. AddSplitAndSubtractLevels
 * is the entry: it passes its own levels to Main, then calls AddForks, which ends by calling
 * AddSteeredForks, and last AddForksWithFramesOfTheirOwn. A level is a ForkLayouts call made of a
 * hint, numbers, gate lists and frame options, handed to Main with its id. Hint and numbers are
 * tied only by hand, so a changed gate needs its sentence changed too. Heights fall as y drops, so
 * a gate at -0.3 acts before one at -1.05, and the gates passed as below come after those in the
 * maze.
 */
using Marblefall.Game.Maze.Templates;
using static Marblefall.LevelBot.Generator.Archetypes;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>Main levels that split the pour between two sides, and those with subtract gates.</summary>
internal sealed partial class Catalogue
{
    /// <summary>
    /// Registration runs in call order, and the ids do not follow it, so look a level up by its id
    /// and not by its place.
    /// </summary>
    private void AddSplitAndSubtractLevels()
    {
        // The amount of an 'x' gate is one less than its factor: 1 doubles, 2 triples. The -1
        // makes the shelf pour left, 1 would be right. From 26 balls the left gives 52, the right
        // 26 x 3 x 2 = 156, so waiting gets the poorer side.
        Main("main-01", ForkLayouts.Fork("Left doubles, right triples and doubles again: tip it right before the shelf pours left.", 26, -1,
            [new('x', -1.25, -0.3, 1.9, 1), new('x', 1.25, -0.3, 1.9, 2), new('x', 1.2, -1.05, 1.2, 1)]), true);
        // A '-' gate's amount is the plain count it eats, unlike the 'x' amounts. From 28 balls
        // the left leaves 28 x 5 - 16 = 124 and the right 28 x 2 - 16 = 40.
        Main("main-05", ForkLayouts.Fork("A subtract gate under the maze eats 16: multiply by five on the left first, or lose most to it.", 28, 1,
            [new('x', -1.25, -0.3, 1.9, 4), new('x', 1.25, -0.3, 1.9, 1)], below: [new('-', 0, -2.6, 1.4, 16)], bottom: new(Mirror: true)), false);
        // A '/' gate takes no amount, since it halves. The double below serves both sides: 26
        // balls become 208 by the left, and are back at 26 by the right.
        Main("main-07", ForkLayouts.Fork("Halve them or quadruple them; a ledge holds the pour until you tip it back.", 26, 1,
            [new('x', -1.25, -0.3, 1.9, 3), new('/', 1.25, -0.3, 1.9)], below: [new('x', 0, -2.6, 1.4, 1)], ledges: true, bottom: new(-3.8)), false);
        // Subtracting comes first because -0.3 is above -1.05: 28 balls leave (28 - 6) x 5 = 110
        // on the right against 14 on the left, before the shared double.
        Main("main-12", ForkLayouts.Fork("Halve them, or subtract 6 and multiply the rest by five.", 28, -1, [new('/', -1.25, -0.3, 1.9), new('-', 1.25, -0.3, 1.9, 6), new('x', 1.2, -1.05, 1.2, 4)],
            below: [new('x', 0, -2.6, 1.4, 1)], exitWidth: 0.45, bottom: new(DoubleBack: true, Mirror: true)), false);
        // With two exits the gate below stands under the right one only, so AlsoOn adds it to the
        // "right" route. From 26 balls that route yields (26 - 10) x 6 = 96, the left 52.
        Main("main-17", ForkLayouts.Fork("Each chamber has its own way out: a sure double on the left; right, a subtract gate eats 10 before a gate under its way out multiplies by six.", 26, -1,
            [new('x', -1.25, -0.3, 1.9, 1), new('-', 1.25, -0.3, 1.9, 10)], exits: [-1.3, 1.3], below: [new('x', 1.25, -2.6, 0.9, 5)],
            run: ShelfLayouts.Chute()).AlsoOn("right", "Fixed.Multipliers[0]"), false);
        // The shelf leans to the weak side: 26 balls on the right end as 52 - 30 = 22, while the
        // left gives 156 - 30 = 126.
        Main("main-22", ForkLayouts.Fork("Triple and double on the left before the subtract gate below eats 30, or only double.", 26, 1,
            [new('x', -1.25, -0.3, 1.9, 2), new('x', -1.2, -1.05, 1.2, 1), new('x', 1.25, -0.3, 1.9, 1)], below: [new('-', 0, -2.6, 1.4, 30)], exitWidth: 0.42, bottom: new(DoubleBack: true)), false);
        // Move makes the gate below slide, so only balls that meet it are doubled: 28 balls make
        // 112 on the left, and up to 224 if the gate catches them all.
        Main("main-25", ForkLayouts.Fork("Quadruple them on the left, then time the pour to the sliding gate over the ramp; the right halves them.", 28, 1,
            [new('x', -1.25, -0.3, 1.9, 3), new('/', 1.25, -0.3, 1.9)], below: [new('x', 0.2, -2.55, 1.0, 1, Move: 1.4)], shelfY: 0.8, shelfHalf: 1.6, tilt: 0.2,
            exitWidth: 0.42, run: ShelfLayouts.Ramp(1)), false);
        // The gamble pays with a full pour, (26 - 6) x 6 = 120 against 52, but six balls or fewer
        // sent right leave nothing to multiply.
        Main("main-31", ForkLayouts.Fork("Tilt left for a sure double; right, a gamble on a subtract gate and a big one after it.", 26, -1,
            [new('x', -1.25, -0.3, 1.9, 1), new('-', 1.25, -0.3, 1.9, 6), new('x', 1.2, -1.05, 1.2, 5)], bottom: new(-4.2, Mirror: true)), false);
        AddForks();
        AddForksWithFramesOfTheirOwn();
    }

    /// <summary>
    /// These forks vary the divider, chains, doors and shelf. AddSteeredForks is called at the end,
    /// so its levels are registered after these and before those of AddForksWithFramesOfTheirOwn.
    /// </summary>
    private void AddForks()
    {
        // The chain's last number is the count of balls that opens it. It sits at -0.1, above the
        // gate at -0.95, so a thin stream never reaches the gate until fourteen have gathered.
        Main("main-33", ForkLayouts.Fork("A chain lock holds the right chamber until fourteen balls press on it, then they quadruple; left only doubles.", 26, -1,
            [new('x', -1.25, -0.3, 1.9, 1), new('x', 1.2, -0.95, 1.6, 3)], chains: [Chain(1.2, -0.1, 2.1, 14)], below: [new('x', 0, -2.6, 1.4, 1)],
            bottom: new(Shift: 0.8)), false);
        // Both chambers double, so the side door makes the difference: 26 balls give 52 either
        // way, and up to 208 through the gate at x -1.9. That gate lies on the left's way, hence
        // the AlsoOn.
        Main("main-34", ForkLayouts.Fork("Right only doubles; left doubles too, and tipped hard its side door drops them through a gate that quadruples.", 26, 1,
            [new('x', -1.25, -0.3, 1.9, 1), new('x', 1.25, -0.3, 1.9, 1)], doors: [Opening("Left", 0.5, -0.9)], below: [new('x', -1.9, -2.0, 1.2, 3)],
            bottom: new(-3.8, Mirror: true)).AlsoOn("left", "Fixed.Multipliers[0]"), false);
        // split moves the divider to the left, which makes that chamber the narrow one; the gates'
        // centres and widths are set to match, so move them together. From 28 balls the left keeps
        // 16 and the right makes 28 x 3 x 3 = 252.
        Main("main-35", ForkLayouts.Fork("A narrow chamber with a subtract gate takes the untouched pour; the wide one triples them and triples again.", 28, -1,
            [new('-', -1.5, -0.3, 1.5, 12), new('x', 0.95, -0.3, 2.4, 2), new('x', 1.0, -1.05, 1.4, 2)], split: -0.55, dividerTop: 0.5,
            exitWidth: 0.42, bottom: new(DoubleBack: true, Shift: 0.6)), false);
        // The single exit at -1.2 serves both chambers, so the sliding gate can double either
        // pour: 112 balls from the left or 14 from the right, starting with 28.
        Main("main-36", ForkLayouts.Fork("Halve them or quadruple them, then time the pour to the sliding gate over a straight drop to the bucket.", 28, 1,
            [new('x', -1.25, -0.3, 1.9, 3), new('/', 1.25, -0.3, 1.9)], exits: [-1.2], tilt: 0.4, exitWidth: 0.42, below: [new('x', -0.3, -2.55, 1.0, 1, Move: 1.1)],
            run: ShelfLayouts.Chute(0, neck: -3.6)), false);
        // The subtract gate is listed with the maze's own gates, not under below, so it would not
        // be found among the Fixed ones. From 26 balls the left leaves 52 - 20 = 32, the right 156
        // - 20 = 136.
        Main("main-37", ForkLayouts.Fork("Both chambers feed a subtract gate over the way out: only the right's triple and double beat it.", 26, -1,
            [new('x', -1.25, -0.3, 1.9, 1), new('x', 1.25, -0.3, 1.9, 2), new('x', 1.2, -1.05, 1.2, 1), new('-', 0, -2.0, 1.2, 20)], bottom: new(Shift: -0.8)), false);
        // A positive split narrows the right chamber. The shelf pours into the wide left, where 26
        // balls shrink to 13; the narrow side turns them into 130.
        Main("main-38", ForkLayouts.Fork("The narrow chamber pays five times over; the wide one halves them.", 26, -1, [new('/', -0.85, -0.3, 2.6), new('x', 1.5, -0.3, 1.5, 4)],
            split: 0.6, dividerTop: 0.45, bottom: new(-3.8, Shift: 0.8)), false);
        // Twenty of 26 balls must arrive together, so spilling seven or more to the right keeps
        // the chain shut. Opened by the whole pour, the left gives 130 against 52.
        Main("main-39", ForkLayouts.Fork("Twenty balls at once open the chain over the left's big gate; right is a sure double.", 26, 1,
            [new('x', -1.2, -0.95, 1.6, 4), new('x', 1.25, -0.3, 1.9, 1)], chains: [Chain(-1.2, -0.1, 2.1, 20)], bottom: new(-4.2, Mirror: true, Shift: 0.8)), false);
        // One exit at 1.5 drains both chambers, so left and right differ only by gates: from 24
        // balls, 48 against 24 x 2 x 3 = 144.
        Main("main-40", ForkLayouts.Fork("The way out is on the right: double on the left, or double and triple on the right before it, and a long slide down to the bucket.", 24, -1,
            [new('x', -1.25, -0.3, 1.9, 1), new('x', 1.25, -0.3, 1.9, 1), new('x', 1.3, -1.05, 1.2, 2)], exits: [1.5], floorHigh: -0.9,
            run: ShelfLayouts.DoubleRamp(-1)), false);
        // Lowering shelfY goes with the lower dividerTop and the gates set a little deeper than
        // usual. From 28 balls the left gives (28 - 8) x 2 = 40, the right (28 - 10) x 8 = 144.
        Main("main-41", ForkLayouts.Fork("A low shelf over two subtract gates: the left eats 8 and doubles, the right eats 10 and multiplies by eight.", 28, -1,
            [new('-', -1.25, -0.4, 1.9, 8), new('x', -1.2, -1.1, 1.2, 1), new('-', 1.25, -0.4, 1.9, 10), new('x', 1.2, -1.1, 1.2, 7)], shelfY: 0.7, shelfHalf: 1.6,
            dividerTop: 0.25, tilt: 0.2, bottom: new(-3.8, Shift: -0.8)), false);
        // A larger tilt is a steeper shelf, so there is less time to act before the pour runs
        // right. Missing it costs much: 24 balls end as 24 instead of 288.
        Main("main-42", ForkLayouts.Fork("A steep shelf: halve them, or be quick and multiply by six, with a double below.", 24, 1,
            [new('x', -1.25, -0.3, 1.9, 5), new('/', 1.25, -0.3, 1.9)], tilt: 0.5, below: [new('x', 0, -2.6, 1.4, 1)], bottom: new(-4.2)), false);
        Main("main-43", ForkLayouts.Fork("A gentle shelf: double them, or tip it right for a triple and another below it.", 23, -1,
            [new('x', -1.25, -0.3, 1.9, 1), new('x', 1.25, -0.3, 1.9, 2), new('x', 1.2, -1.05, 1.2, 2)], tilt: 0.15, bottom: new(Mirror: true, Shift: 0.8)), true);
        // The left chamber has no gate of its own; its halving happens below. Fixed indexes count
        // within one kind, so the second entry of below is Multipliers[0], and a multiplier put
        // ahead of it would shift that route.
        Main("main-44", ForkLayouts.Fork("Two ways out with a gate under each: the shelf pours left, where a gate halves them; right, they double and then quadruple.", 28, -1,
            [new('x', 0.75, -0.3, 2.2, 1)], exits: [-1.6, 0.8], split: -0.35, dividerTop: 0.45, below: [new('/', -1.45, -2.6, 0.9), new('x', 0.95, -2.6, 0.9, 3)],
            bottom: new(DoubleBack: true, Shift: -0.6)).AlsoOn("left", "Fixed.DivideGates[0]").AlsoOn("right", "Fixed.Multipliers[0]"), false);
        // Called last so that the steered levels follow these in registration order.
        AddSteeredForks();
    }

    /// <summary>
    /// In several of these the gates under the maze, or a wall, ledge or chain, matter as much as
    /// the side chosen.
    /// </summary>
    private void AddSteeredForks()
    {
        // The AlsoOn calls pair the left with the halving gate and the right with the doubling
        // one: 26 balls give 52 / 2 = 26, or 78 x 2 = 156.
        Main("main-45", ForkLayouts.Fork("Halving under the straight drop, doubling off to the side: tilt the pour onto the better gate below.", 26, -1,
            [new('x', -1.25, -0.3, 1.9, 1), new('x', 1.25, -0.3, 1.9, 2)], below: [new('/', -0.3, -2.6, 1.2), new('x', 1.3, -2.6, 1.0, 1)], floorHigh: -0.9,
            bottom: new(-3.9, Mirror: true)).AlsoOn("left", "Fixed.DivideGates[0]").AlsoOn("right", "Fixed.Multipliers[0]"), false);
        // The divider wall runs from (0.45, 0.5) to (-0.35, -1.5), leaving the left wider at the
        // top and narrower below, so the left gates shift outward with depth. From 26 balls it
        // gives (26 - 6) x 4 = 80 against 52.
        Main("main-46", ForkLayouts.Fork("A slanted wall splits the chambers: subtract 6 and quadruple on the left, or a sure double on the right.", 26, 1,
            [new('-', -1.3, -0.2, 1.7, 6), new('x', -1.45, -1.0, 1.3, 3), new('x', 1.3, -0.3, 1.8, 1)], divider: Wall(0.45, 0.5, -0.35, -1.5),
            bottom: new(Shift: -0.6)), false);
        // The extra wall is the ledge that holds the left pour after its gate. The double below is
        // shared: 26 balls make 156 by the left and 26 by the right.
        Main("main-47", ForkLayouts.Fork("A ledge holds the left's tripled pour; the right's chain opens at sixteen and halves them.", 26, 1,
            [new('x', -1.25, -0.3, 1.9, 2), new('/', 1.2, -0.95, 1.6)], chains: [Chain(1.2, -0.1, 2.1, 16)], below: [new('x', 0, -2.6, 1.4, 1)],
            extraWalls: [Wall(-2.4, -0.8, -0.6, -1.0)], bottom: new(DoubleBack: true, Shift: 0.5)), false);
        // The three doubles are shared by both sides and spread across the drop, so what they add
        // depends on where the balls fall: 88 or 11 arrive from a pour of 22.
        Main("main-48", ForkLayouts.Fork("Halve them, or quadruple them and let three doubles fixed below take their share.", 22, -1,
            [new('/', -1.25, -0.3, 1.9), new('x', 1.25, -0.3, 1.9, 3)], below: [new('x', -0.9, -2.35, 0.8, 1), new('x', 0.9, -2.35, 0.8, 1), new('x', 0, -2.95, 0.9, 1)],
            bottom: new(-4.0)), false);
        // The gate below belongs to the right route alone. Thirty balls give 27 on the left, and
        // (30 - 12) x 8 = 144 on the right if all meet it.
        Main("main-51", ForkLayouts.Fork("Two subtract gates: the left eats 3, the right eats 12 but pours onto a gate below that multiplies by eight.", 30, -1,
            [new('-', -1.25, -0.3, 1.9, 3), new('-', 1.25, -0.3, 1.9, 12)], below: [new('x', 1.3, -2.6, 1.0, 7)], shelfY: 0.8, shelfHalf: 1.7, dividerTop: 0.35,
            exitWidth: 0.42, bottom: new(DoubleBack: true, Mirror: true, Shift: -0.6)).AlsoOn("right", "Fixed.Multipliers[0]"), false);
        Main("main-50", ForkLayouts.Fork("Halve them or triple them, then time the drop onto a sliding gate over a doubled-back run.", 26, 1,
            [new('x', -1.25, -0.3, 1.9, 2), new('/', 1.25, -0.3, 1.9)], below: [new('x', -1.2, -2.5, 1.0, 2, Move: 1.2)], floorHigh: -1.5,
            bottom: new(DoubleBack: true, Mirror: true, Shift: 0.5)), false);
        // The chain's width of 1.55 fits the chamber narrowed by split 0.65; a changed split needs
        // both changed. Twelve balls open the way to 26 x 5 = 130, against 52.
        Main("main-49", ForkLayouts.Fork("A narrow chamber on the right holds a chain over a big gate; the wide left only doubles.", 26, -1,
            [new('x', -0.9, -0.3, 2.5, 1), new('x', 1.5, -1.0, 1.4, 4)], chains: [Chain(1.5, -0.15, 1.55, 12)], split: 0.65, dividerTop: 0.45,
            bottom: new(-4.2, Shift: -0.5)), false);
        // The small tilt gives time to act, which is needed because the shelf leans toward the
        // halving gate: 24 balls end as 144 by the left, 24 by the right.
        Main("main-56", ForkLayouts.Fork("A slow shelf: tip it left before it pours onto the halving gate; left triples, and a gate below doubles.", 24, 1,
            [new('x', -1.25, -0.3, 1.9, 2), new('/', 1.25, -0.3, 1.9)], tilt: 0.12, below: [new('x', 0, -2.6, 1.4, 1)], bottom: new(Mirror: true, Shift: 0.7)), false);
        Main("main-54", ForkLayouts.Fork("Ledges hold the tripled pour: let it go as the sliding gate below passes under the way out; the right halves them.", 26, 1,
            [new('x', -1.25, -0.3, 1.9, 2), new('/', 1.25, -0.3, 1.9)], ledges: true, below: [new('x', 1.4, -2.5, 1.0, 1, Move: 1.4)], bottom: new(-4.1)), false);
        // With no gates below, the two exits need no AlsoOn: the routes are settled inside the
        // chambers.
        Main("main-52", ForkLayouts.Fork("Twelve at once open the right's chain onto a gate that multiplies by six; the left doubles, and each side has its own way out.", 26, -1,
            [new('x', -1.25, -0.3, 1.9, 1), new('x', 1.25, -1.0, 1.5, 5)], chains: [Chain(1.2, -0.1, 2.1, 12)], exits: [-1.2, 1.4], shelfY: 1.05, exitWidth: 0.42,
            run: ShelfLayouts.DoubleRamp(1)), false);
    }

    /// <summary>Forks whose ways out, gates under the maze and runs to the bucket differ from level to level.</summary>
    private void AddForksWithFramesOfTheirOwn()
    {
        // The ledges and slight tilt give time to leave the right side, where 28 balls shrink to
        // 8; the left makes 28 x 3 x 2 = 168.
        Main("main-02", ForkLayouts.Fork("Ledges hold the pour and each chamber has its own way out: right, a subtract gate eats 20; left, they triple, and double under the way out.", 28, 1,
            [new('x', -1.25, -0.3, 1.9, 2), new('-', 1.25, -0.3, 1.9, 20)], exits: [-1.3, 1.3], exitWidth: 0.4, tilt: 0.12, ledges: true, below: [new('x', -1.25, -2.6, 0.9, 1)],
            bottom: new(-3.8, DoubleBack: true, Mirror: true)).AlsoOn("left", "Fixed.Multipliers[0]"), false);
        Main("main-03", ForkLayouts.Fork("The way out is on the left: the shelf pours left into a halving gate; the right chamber triples them and doubles them.", 26, -1,
            [new('/', -1.25, -0.3, 1.9), new('x', 1.25, -0.3, 1.9, 2), new('x', 1.3, -1.05, 1.2, 1)], exits: [-1.4], floorHigh: -1.0, exitWidth: 0.42, tilt: 0.15,
            run: ShelfLayouts.Chute(-0.7, neck: -3.8)), false);
        // The chain holds back fewer than twelve balls, so a split pour can lose the left. Opened
        // by all 26 it leads to 26 x 4 x 2 = 208, against 13.
        Main("main-04", ForkLayouts.Fork("Halve them on the right, or gather twelve on the left's chain: it opens onto a gate that quadruples, and another under its way out doubles.", 26, 1,
            [new('x', -1.2, -1.0, 1.5, 3), new('/', 1.25, -0.3, 1.9)], chains: [Chain(-1.2, -0.1, 2.1, 12)], exits: [-1.3, 1.3], below: [new('x', -1.25, -2.6, 0.9, 1)],
            bottom: new(DoubleBack: true, Mirror: true)).AlsoOn("left", "Fixed.Multipliers[0]"), false);
        Main("main-06", ForkLayouts.Fork("Subtract 8 and double on the left, or quadruple on the right; then time the pour to the sliding gate over the ramp.", 26, -1,
            [new('-', -1.25, -0.3, 1.9, 8), new('x', -1.25, -1.05, 1.2, 1), new('x', 1.25, -0.3, 1.9, 3)], exits: [1.3], exitWidth: 0.45,
            below: [new('x', 0.6, -2.55, 1.0, 1, Move: 1.3)], run: ShelfLayouts.Ramp(-1)), false);
        Main("main-08", ForkLayouts.Fork("The shelf pours left, where a subtract gate eats 10; the right quadruples them, and a gate fixed under the maze doubles either.", 28, -1,
            [new('-', -1.25, -0.3, 1.9, 10), new('x', 1.25, -0.3, 1.9, 3)], below: [new('x', 0.7, -2.6, 1.2, 1)], shelfY: 0.75, shelfHalf: 1.5, exitWidth: 0.45,
            bottom: new(-4.0, Shift: 0.7)), false);
        // Both exits have a gate, of different kinds, so each route takes index 0 of its own list.
        // From 26 balls the left ends at 52 - 10 = 42, the right at 78 x 2 = 156.
        Main("main-09", ForkLayouts.Fork("Left, a double and a gate under its way out that eats 10; right, triple them and double again under the other way out.", 26, -1,
            [new('x', -1.45, -0.3, 1.5, 1), new('x', 1.05, -0.3, 2.3, 2)], split: -0.4, dividerTop: 0.45, exits: [-1.45, 1.2],
            below: [new('-', -1.45, -2.6, 0.9, 10), new('x', 1.25, -2.6, 0.9, 1)], bottom: new(-3.9, Mirror: true, Shift: -0.7))
            .AlsoOn("left", "Fixed.SubGates[0]").AlsoOn("right", "Fixed.Multipliers[0]"), false);
        // Side 0 goes with a cradle: nothing favours left or right, and the player must tip the
        // maze to start the pour.
        Main("main-10", ForkLayouts.Fork("A cradle holds them until you tip it: left they double, right they double twice.", 26, 0,
            [new('x', -1.25, -0.3, 1.9, 1), new('x', 1.25, -0.3, 1.9, 1), new('x', 1.3, -1.05, 1.2, 1)], shelfY: 1.0, cradle: 0.3, exitWidth: 0.42,
            bottom: new(-3.6, Shift: -0.5)), false);
        Main("main-11", ForkLayouts.Fork("A cradle holds them until you tip it; each side has its own way out: left doubles them, right triples them and a gate under its way out doubles again.", 28, 0,
            [new('x', -1.25, -0.3, 1.9, 1), new('x', 1.25, -0.3, 1.9, 2)], exits: [-1.3, 1.3], exitWidth: 0.42, cradle: 0.4, below: [new('x', 1.25, -2.6, 0.9, 1)],
            bottom: new(-4.2)).AlsoOn("right", "Fixed.Multipliers[0]"), false);
        // Trickle takes the gate under the cradle's gap as an argument of its own, apart from the
        // side gates. Waiting halves the balls, so 26 become 13, while either tilt gives up to 78.
        Main("main-13", ForkLayouts.Trickle("Left alone they trickle through the cradle's gap into a halving gate; tip it either way and they triple.", 26,
            new('/', 0, -0.6, 0.8), [new('x', -1.6, -0.3, 1.2, 2), new('x', 1.6, -0.3, 1.2, 2)], bottom: new(-3.6, DoubleBack: true)), false);
        // The gate below doubles all three ways: 26 balls give (26 - 12) x 2 = 28 untouched, 104
        // by the left and 156 by the right.
        Main("main-14", ForkLayouts.Trickle("A subtract gate under the cradle's gap eats 12 of the trickle; tipped, the left doubles and the right triples, and a gate under the maze doubles them all.", 26,
            new('-', 0, -0.6, 0.8, 12), [new('x', -1.6, -0.3, 1.2, 1), new('x', 1.6, -0.3, 1.2, 2)], below: [new('x', 0.6, -2.6, 1.2, 1)],
            bottom: new(-4.0, Mirror: true, Shift: 0.6)), false);
    }
}
