/*
 * Shows four ways of cutting a sprite to a rectangle of the view, one to a cell. Build only sets
 * up the camera hub and adds Cutter, which makes the balls when it starts. Show takes a rectangle
 * around the ball's middle and returns it moved to the cell, ready for the clipping call.
 */
using Kestrune.Visuals;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

/// <summary>Balls cut by rectangles of the view. A faint ball and a dark plate show what each cut was made from.</summary>
public sealed class ViewClippingScene : TestScene
{
    public static readonly Color Plate = Color.Hex(0x161B26);

    public override Int2 Size => new(800, 240);

    /// <summary>The middles of the cells: plain, aligned, fitted and copied.</summary>
    public static Vector3 Cell(int index) => new(-4.5f + 3 * index, 0.25f, 0);

    protected override void Build()
    {
        var view = new Vector2(40 / 3f, 4);
        Hub(new OrthoCamera { ViewDesignSize = view, ViewCoreSize = view });
        new SceneObject("Cutter").Add<Cutter>();
    }

    /// <summary>Clipping needs the loaded hub, so it waits for the first frame.</summary>
    sealed class Cutter : Component
    {
        static readonly Rect Corner = Rect.FromEdges(-0.4f, -0.4f, 1.2f, 1.2f);

        protected override void OnStarted()
        {
            var (plain, window) = Show(0, "Cut", Corner);
            plain.SetClipOnViewRect(window, isFitting: false, isAligning: false, 0, 0);

            (var aligned, window) = Show(1, "Aligned to the left", Corner);
            // The ball's left edge at -1 goes to the window's left edge at -0.4, so its middle
            // moves 0.6 to the right.
            aligned.SetClipOnViewRect(window, isFitting: false, isAligning: true, 1, 0);

            (var fitted, window) = Show(2, "Fitted", Rect.FromEdges(-1.4f, -0.5f, 1.4f, 0.5f));
            fitted.SetClipOnViewRect(window, isFitting: true, isAligning: false, 0, 0);

            (var source, window) = Show(3, "Copied from another", Rect.FromEdges(-1.2f, 0, 0, 1.2f));
            source.LocalTransparency = 0;
            // Starts out white, so the coral that the test finds here can only have come from the
            // source.
            var copy = Sprite(Texture2D.White, Cell(3) + new Vector3(0.8f, -0.8f, 0), 1);
            copy.CopySpriteClippedOnView(source, window, isFitting: false, isAligning: false, 0, 0);
        }

        static (PureSprite Ball, Rect Window) Show(int cell, string caption, Rect around)
        {
            var (center, window) = (Cell(cell), new Rect(around.Min + Cell(cell).XY, around.Size));
            // The window already holds the cell's position, so the plate is moved in depth only:
            // to z = 2, behind the faint ball at 1 and the cut ball at 0.
            Stage.Show(Shapes.Quad(window, Rect.Unit), Stage.Unlit(Plate), 2 * Vector3.UnitZ);
            Stage.Show(Ball(), new(1, 1, 1, 0.15f), center + Vector3.UnitZ, width: 2);
            Caption(caption, center - 1.7f * Vector3.UnitY);
            return (Sprite(Ball(), center, 2), window);
        }
    }
}
