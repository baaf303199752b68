/*
 * Builds a cushion-shaped height map with two blobs and, on a tray below it, two boxes that each
 * hold one blob. Build makes the control and its map first, because AddBox hangs blobs and boxes
 * on them and BuildPanel hands the control its panel, its label and the buttons' handlers. The
 * Control, Bump, Plough and Buttons members are filled during Build and have nothing useful in
 * them before it. The tests reach the scene through them.
 */
using Kestrune.Common;
using Kestrune.Grid.Tests;

namespace Kestrune.Scenes;

/// <summary>The bench for grid maps: a cushion with two blobs, whose boxes are dragged about the tray below it.</summary>
public sealed class GridMapScene : TestScene
{
    public static readonly Color Cushion = Color.Hex(0xFF9F68), Tray = Color.Hex(0x3A465C);

    /// <summary>
    /// The map spans 6.4 by 3.2 units in x and y. TrayY is the range that the boxes may take in y,
    /// so the tray's place and the boxes' limits both come from it.
    /// </summary>
    static readonly Vector2 MapX = new(-3.2f, 3.2f), MapY = new(-0.9f, 2.3f), TrayY = new(-2.05f, -1.3f);

    public override Int2 Size => new(720, 600);

    public GridTestControl Control { get; private set; } = null!;

    /// <summary>Its blob leaves no trace.</summary>
    public GridTestControlBox Bump { get; private set; } = null!;

    /// <summary>Its blob leaves a ridge.</summary>
    public GridTestControlBox Plough { get; private set; } = null!;

    /// <summary>By their captions.</summary>
    public Dictionary<string, Button> Buttons { get; } = [];

    protected override void Build()
    {
        Stage.Camera(new(0, -0.3f, -12), new(0, -0.3f, 0), fieldOfView: 29);
        Stage.Sun(pitch: 38, yaw: 42).Intensity = 0.8f;
        // The tray is centred on TrayY, at y = -1.675. Its height of 1.15 covers the range of 0.75
        // and leaves 0.2 at either end, enough for half a box, which is 0.17.
        Stage.Show(Shapes.Box(new(6.2f, 1.15f, 0.1f)), Stage.Lit(Tray), new(0, Toolkit.Lerp(TrayY, 0.5f), 0.25f));

        // Index 2 picks 64 by 64, so there are two coarser steps and one finer to go to. The map
        // exists from here on, which AddBox needs for the blobs' parent.
        Control = new SceneObject("Control").Add(new GridTestControl
        {
            Map = BuildMap(),
            MapResolutions = [new(16, 16), new(32, 32), new(64, 64), new(128, 128)],
            MapResolutionIndex = 2,
        });

        // The plough stamps first, or it would deposit the bump's height too wherever the two meet.
        Plough = AddBox(Color.Hex(0xFFD25E), new(1.8f, 0), new(0.14f, 0.28f, 0.26f));
        // The height that stays behind: after a drag the map still reads 0.2 where the plough has
        // been, until it is cleared.
        Plough.Blob!.StoreZMin = 0.2f;
        Bump = AddBox(Color.Hex(0x4FD1C5), new(-1.4f, 0.9f), new(0.26f, 0.52f, 0.5f));
        BuildPanel();
    }

    /// <summary>Two arches multiplied, with their corners cut off by the limit plane.</summary>
    static GridMap BuildMap()
    {
        // The arch is 0 at both ends and 1 in the middle. Since the x and y arches are multiplied,
        // the product is near 0 along all borders and lowest in the corners. With a ZRange from
        // 0.7 to 0, that puts the centre nearest to the camera and the corners beyond the limit
        // plane at 0.58.
        var arch = new Curve(new Curve.Key(0, 0, OutSlope: 5), new(0.5f, 1), new(1, 0, InSlope: -5));
        var straight = Curve.Linear((0, 0), (1, 1));
        var material = new Material(GridShaders.Map) { MainTexture = Stitching() };
        material.Properties.Set("_Glossiness", 0.5f);
        // 6.4 / 24 and 3.2 / 12 are both about 0.267, so the cells come out square. A change to
        // MapX or MapY needs a matching change here.
        material.Properties.SetTextureScale(Material.MainTextureName, new(24, 12));

        var map = new GridMap
        {
            CurveOnZOperation = GridMap.CurveOnZOperations.Multiply,
            ZRange = new(0.7f, 0),
            Normal = GridMap.Normals.Default,
            MeshHasAutoNormal = true,
            BlobsBlend = GridMap.BlobsBlends.Max,
            LimitNormal = Vector3.UnitZ,
            LimitOffset = new(0, 0, 0.58f),
            DefaultMaterial = material,
            MaterialColour = Cushion,
        };
        (map.XShape, map.XRange, map.XCurveOnX, map.XCurveOnZ) = (GridMap.MapShapes.Curved, MapX, straight, arch);
        (map.YShape, map.YRange, map.YCurveOnY, map.YCurveOnZ) = (GridMap.MapShapes.Curved, MapY, straight, arch);
        return new SceneObject("Cushion").Add(map);
    }

    /// <summary>One cell of a grid of thin lines, which shows how the surface bends.</summary>
    static Texture2D Stitching()
    {
        const int Side = 32;

        // The index i runs along rows: i % Side is the column and i / Side the row. Two tinted
        // columns and two tinted rows are enough, as the neighbouring tile closes the cell.
        var pixels = Enumerable.Range(0, Side * Side)
            .Select(i => i % Side < 2 || i / Side < 2 ? new Color32(225, 200, 200) : new(255, 255, 255));
        return Texture2D.FromPixels(Side, Side, [.. pixels], hasMipMaps: true);
    }

    /// <summary>
    /// Makes a blob under the map and the box that steers it. The collider has the size of the
    /// drawn shape, so that the box is hit where it is seen.
    /// </summary>
    GridTestControlBox AddBox(Color color, Vector2 blobPosition, Vector3 blobSize)
    {
        var blob = Props.Blob(Control.Map!.Transform, blobSize, Curve.Eased((0, 0), (0.48f, 1), (0.92f, 0)));
        blob.Transform.Position = blobPosition.WithZ(0);

        var size = new Vector3(0.34f);
        var box = Stage.Show(Shapes.Box(size), Stage.Lit(color, glossiness: 0.5f)).Object;
        box.Transform.SetParent(Control.Transform);
        box.Add(new BoxCollider { Size = size });
        // The blob's y range is the map's less 0.7 at both ends, -0.2 to 1.6, which keeps it off
        // the borders.
        return box.Add(new GridTestControlBox { Blob = blob, MoveYRange = TrayY, BlobYRange = MapY + new Vector2(0.7f, -0.7f) });
    }

    void BuildPanel()
    {
        // With the scene's own size as reference, one panel unit is one pixel of the 720 by 600
        // picture, measured from the centre.
        var panel = new SceneObject("Panel", transform: new UiRect()).Add(new Canvas { ReferenceSize = Size }).Transform;
        Control.PanelT = panel;
        Control.InfoText = new SceneObject("Info", panel, new UiRect { AnchoredPosition = new(0, 277), Size = new(600, 24) })
            .Add(new UiLabel { FontSize = 15, Color = Color.Hex(0xB9C4D8) });

        var pill = new Sprite(Stage.Disc(Color.White)) { Border = new(63) };
        AddButton("Coarser", Control.OnResolutionDown);
        AddButton("Finer", Control.OnResolutionUp);
        AddButton("Clear", Control.OnClearMap);
        AddButton("Reload", Control.OnReloadMap);

        void AddButton(string caption, Action clicked)
        {
            // Buttons.Count is the number of buttons made so far, so the four stand at x = -225,
            // -75, 75 and 225. The 1.5 centres a row of four and has to change with their number.
            var rect = new UiRect { AnchoredPosition = new(150 * (Buttons.Count - 1.5f), -245), Size = new(132, 44) };
            var button = new SceneObject(caption, panel, rect);
            button.Add(new UiImage { Sprite = pill, Fit = ImageFit.NineSlice, Color = Color.Hex(0xEDE4D6) });
            new SceneObject("Caption", rect, UiRect.Stretched())
                .Add(new UiLabel { Text = caption, FontSize = 18, IsBold = true, Color = Stage.Backdrop });
            // This entry also moves the next button along. A repeated caption would replace an
            // entry without raising the count, and the next button would land on this one.
            Buttons[caption] = button.Add(new Button { Clicked = clicked });
        }
    }
}
