namespace Marblefall.Game.Look;

/// <summary>How a ball's surface takes the light; the renderer maps each to its shading.</summary>
public enum BallFinish
{
    /// <summary>Toon base with a sharp white highlight: the everyday ball.</summary>
    Glossy = 0,

    /// <summary>Strong reflections of sky and ground, little base colour.</summary>
    Metal = 1,

    /// <summary>Partly see-through with a bright rim.</summary>
    Glass = 2,

    /// <summary>No highlight; used for the ball a divide gate is taking away.</summary>
    Matte = 3,
}
