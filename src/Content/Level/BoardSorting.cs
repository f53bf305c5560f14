namespace ScrewGame.Content.Level;

/// <summary>Sorting orders of the board's pieces around the plates, whose orders 0 to 20 are their depths.</summary>
internal static class BoardSorting
{
    public const int Background = -100;
    public const int Frame = -20;
    public const int MagnetField = -12;
    public const int Hole = -10;
    public const int Magnet = -2;
    public const int PlateShadow = -1;
    public const int Bomb = 30;
    public const int Cover = 40;
    public const int Screw = 50;
    public const int Marker = 60;
    public const int Hint = 70;
}
