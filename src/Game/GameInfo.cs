using Marblefall.Engine.Core;

namespace Marblefall.Game;

public static class GameInfo
{
    public const string Title = "Marblefall";

    /// <summary>The name the engine gives the data folder, its files and the finger recordings.</summary>
    public const string ProductName = "marblefall";

    /// <summary>Tells the engine the product's name; every program that runs the game calls it first.</summary>
    public static void TellEngine() => Product.Use(ProductName);
}
