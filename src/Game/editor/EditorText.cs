namespace Marblefall.Game.Editor;

public enum EditorLanguage { English, Chinese }

/// <summary>
/// The editor's labels in both of the game's languages: buttons, piece names, property names and values, and its
/// messages. The checker's problems keep the checker's own English words, which the level files' tools print too.
/// </summary>
public static class EditorText
{
    private static readonly Dictionary<string, (string En, string Zh)> Texts = new(StringComparer.Ordinal)
    {
        ["Select"] = ("Select", "选择"),
        ["Maze"] = ("Maze", "迷宫"),
        ["Opening"] = ("Opening", "开口"),
        ["Wall"] = ("Wall", "墙"),
        ["Multiplier"] = ("x Gate", "倍增门"),
        ["SlidingGate"] = ("Sliding x", "滑动门"),
        ["DivideGate"] = ("/ Gate", "减半门"),
        ["SubGate"] = ("- Gate", "吞球门"),
        ["Chain"] = ("Chain", "锁链"),
        ["Undo"] = ("Undo", "撤销"),
        ["Redo"] = ("Redo", "重做"),
        ["Copy"] = ("Copy", "复制"),
        ["Paste"] = ("Paste", "粘贴"),
        ["Delete"] = ("Delete", "删除"),
        ["TurnLeft"] = ("Turn left", "左转"),
        ["TurnRight"] = ("Turn right", "右转"),
        ["Snap"] = ("Snap", "吸附"),
        ["Play"] = ("Play", "试玩"),
        ["Save"] = ("Save", "保存"),
        ["KeepPlay"] = ("Keep play", "保留录制"),
        ["Measure"] = ("Measure", "测量"),
        ["AddToList"] = ("Add to list", "加入列表"),
        ["Language"] = ("中文", "English"),
        ["Keys"] = ("Keys", "按键"),

        ["Shelf"] = ("Start balls", "初始球"),
        ["Bucket"] = ("Bucket", "桶"),
        ["Camera"] = ("Camera", "镜头"),
        ["Fixed"] = ("fixed", "固定"),
        ["Nothing"] = ("Nothing selected: click a piece, or pick a tool and click the level", "未选中：点击一个部件，或选一个工具后点击关卡"),

        ["Width"] = ("Width", "宽度"),
        ["Height"] = ("Height", "高度"),
        ["Thickness"] = ("Thickness", "厚度"),
        ["Angle"] = ("Angle", "角度"),
        ["Turn"] = ("Turns", "转向"),
        ["Side"] = ("Side", "边"),
        ["At"] = ("Place", "位置"),
        ["Value"] = ("Value", "数值"),
        ["isMoveX"] = ("Slides", "滑动"),
        ["MoveTime"] = ("Slide time", "滑动时间"),
        ["UnlockNumber"] = ("Balls to open", "解锁球数"),
        ["StartBallsAmount"] = ("Balls", "球数"),
        ["CompleteAmount"] = ("One star", "一星球数"),
        ["PerfectAmount"] = ("Three stars", "三星球数"),
        ["Distance"] = ("Distance", "距离"),
        ["With"] = ("with the finger", "随手指"),
        ["Against"] = ("against the finger", "逆手指"),
        ["Yes"] = ("yes", "是"),
        ["No"] = ("no", "否"),
        ["Top"] = ("top", "上"),
        ["Bottom"] = ("bottom", "下"),
        ["Left"] = ("left", "左"),
        ["Right"] = ("right", "右"),

        ["Problems"] = ("Problems", "问题"),
        ["NoProblems"] = ("No problems: the level can be played", "没有问题：关卡可以试玩"),
        ["FixFirst"] = ("Mend the problems first, then play", "请先解决问题再试玩"),
        ["Saved"] = ("Saved", "已保存"),
        ["SaveFailed"] = ("Not saved", "未保存"),
        ["Kept"] = ("This play is kept as the level's winning input", "这次试玩已保留为关卡的通关录制"),
        ["NoPlay"] = ("Play the level first; then its play can be kept", "请先试玩，之后才能保留录制"),
        ["PlayOutdated"] = ("The level changed since that play: play it again", "关卡在试玩后改动过：请再试玩一次"),
        ["Playing"] = ("Playing: P or this button goes back to editing", "试玩中：按 P 或此按钮返回编辑"),
        ["Back"] = ("Back to editing", "返回编辑"),
        ["CantPlace"] = ("An opening goes on a maze's frame: click on or near one", "开口要放在迷宫的边框上：请点击边框或其附近"),
        ["CantDelete"] = ("Every level has its start balls, bucket and camera", "每个关卡都有初始球、桶和镜头"),
        ["CantTurn"] = ("Gates and chains lie level; mazes, walls and openings turn", "门和锁链总是水平的；迷宫、墙和开口可以转"),
        ["Copied"] = ("Copied", "已复制"),
        ["SnapOn"] = ("Snapping to the grid and to edges", "吸附到网格和边缘"),
        ["SnapOff"] = ("Snapping off", "吸附已关闭"),
        ["KeysHint"] = ("F1: keys", "F1：按键"),
        ["Measuring"] = ("Measuring in the background, as LevelBot check does: plays done", "后台测量中（与 LevelBot check 相同）：已完成的试玩"),
        ["MeasureNeedsPlay"] = ("Play the level first (or keep a play): the measures replay it", "请先试玩（或保留录制）：测量会重放它"),
        ["Measured"] = ("Measures, as LevelBot check gives them", "测量结果（与 LevelBot check 相同）"),
        ["MeasureOutdated"] = ("The level changed since: measure again", "关卡已改动：请重新测量"),
        ["MeetsRules"] = ("Meets every quality rule", "符合所有质量规则"),
        ["Breaks"] = ("Breaks", "不符合"),
        ["MeasureFailed"] = ("Measuring failed", "测量失败"),
        ["ListIsMyLevels"] = ("Your saved levels are your list: play them with --play NAME", "你保存的关卡就是你的列表：用 --play 名称 来玩"),
        ["AddedToList"] = ("Saved and added to the main lists", "已保存并加入主列表"),
        ["AlreadyInList"] = ("Saved; the main lists hold it already", "已保存；主列表里已有此关卡"),
        ["KeyList"] = (
            "1-9 tools (1 select)   click: place or pick   drag: move   drag a dot: resize, turn or move an end\n" +
            "Ctrl+Z undo   Ctrl+Y redo   Ctrl+C copy   Ctrl+V paste at the mouse   Delete remove\n" +
            "Q / E turn   [ / ] first number down / up   G snapping   F fit the view   wheel zoom   right drag pan\n" +
            "P play and back   K keep the last play   M measure   Ctrl+S save   L language   F1 this list",
            "1-9 工具（1 选择）   点击：放置或选中   拖动：移动   拖动圆点：改大小、旋转或移动端点\n" +
            "Ctrl+Z 撤销   Ctrl+Y 重做   Ctrl+C 复制   Ctrl+V 粘贴到鼠标处   Delete 删除\n" +
            "Q / E 旋转   [ / ] 第一个数值减 / 加   G 吸附   F 适合窗口   滚轮 缩放   右键拖动 平移\n" +
            "P 试玩与返回   K 保留上次试玩   M 测量   Ctrl+S 保存   L 语言   F1 本列表"),
    };

    public static string Get(string key, EditorLanguage language) =>
        Texts.TryGetValue(key, out var text) ? (language == EditorLanguage.Chinese ? text.Zh : text.En) : key;

    public static bool Has(string key) => Texts.ContainsKey(key);
}
