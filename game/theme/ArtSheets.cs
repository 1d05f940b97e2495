/*
 * Builds three showcase pages from the game's own sprites, each a fixed arrangement with no game
 * state behind it. A sheet method first calls Canvas for a root with a backdrop, then adds images
 * and sets them with Place, which measures from the bottom left corner with y upwards. Pieces that
 * belong to another, such as a snack on a shelf, are its children and are offset from it. Siblings
 * added later are drawn in front, so the order of creation is part of each picture.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Theme;

/// <summary>Gallery pictures of the art itself, drawn by the game's renderer: the snacks, the shop and the desert battle.</summary>
public static class ArtSheets
{
    [GallerySheet("Art_Snacks")]
    public static void Snacks(Scene scene)
    {
        var root = Canvas("Art_Snacks", "Art/Shop/floor");
        // Adding 3 before dividing rounds the row count up: 45 levels need 12 rows, 48 also need
        // 12.
        int count = GameModel.ElementLevelCount, rows = (count + 3) / 4;
        // Rows 150 apart while they fit on the page, closer once the table grows past eight rows.
        float step = Math.Min(150f, 1120f / Math.Max(1, rows - 1));
        // Levels count from 1 while grid cells count from 0, hence the level - 1 below: level 6
        // lands in column 1, row 1, at x 270.
        for (int level = 1; level <= count; level++)
        {
            int column = (level - 1) % 4, row = (level - 1) / 4;
            var tile = Ui.Image(root, "Tile", "Art/Shop/table_slot", new Vector2(140, 140));
            Place(tile.RectTransform, 90 + (column * 180), 1200 - (row * step));
            var snack = Ui.Image(tile.Transform, "Snack", ThemeArt.Snack(level), new Vector2(112, 112));
            snack.RectTransform.AnchoredPosition = new Vector2(0, 4);
            // The negative inset pushes the badge 6 units out past the tile's corner, so it covers
            // less of the snack.
            ThemeBadge.Create(tile.Transform, ThemeBadge.Kind.Level, level).AtBottomRight(-6);
        }
    }

    [GallerySheet("Art_Shop")]
    public static void Shop(Scene scene)
    {
        var root = Canvas("Art_Shop", "Art/Shop/floor");
        var wall = Ui.Image(root, "Wall", "Art/Shop/back_wall", new Vector2(720, 420));
        Place(wall.RectTransform, 360, 1070);
        var door = Ui.Image(root, "Door", "Art/Shop/door", new Vector2(150, 233));
        Place(door.RectTransform, 600, 800);
        for (int i = 0; i < 6; i++)
        {
            // The shelf pictures repeat after four, so index 4 shows shelf_1 again; index 5 is the
            // obstacle, which carries no snacks.
            var shelf = Ui.Image(root, "Shelf", i == 5 ? "Art/Shop/shelf_obstacle" : $"Art/Avatars/shelf_{(i % 4) + 1}", new Vector2(220, 128));
            Place(shelf.RectTransform, 130 + ((i % 3) * 230), 930 - ((i / 3) * 170));
            if (i == 5) continue;
            for (int slot = 0; slot < 2; slot++)
            {
                // Spreads the samples over the table: shelf 0 shows levels 1 and 4, shelf 4 shows
                // 25 and 28. ThemeArt.Snack holds a level past the last row to that row.
                var snack = Ui.Image(shelf.Transform, "Snack", ThemeArt.Snack((i * 6) + (slot * 3) + 1), new Vector2(64, 64));
                snack.RectTransform.AnchoredPosition = new Vector2(slot == 0 ? -52 : 52, 10);
            }
        }
        var carpet = Ui.Image(root, "Carpet", "Art/Avatars/carpet_1", new Vector2(360, 162));
        Place(carpet.RectTransform, 330, 560);
        var counter = Ui.Image(root, "Counter", "Art/Shop/counter", new Vector2(270, 180));
        Place(counter.RectTransform, 560, 560);
        var cashier = Ui.Image(root, "Cashier", "Art/Shop/cashier", new Vector2(120, 134));
        Place(cashier.RectTransform, 530, 660);
        // Behind the counter, and the wall behind everything but the floor.
        cashier.Transform.SiblingIndex = 1;
        // Must come after the cashier's move: taking index 1 pushes the cashier to 2, in front of
        // the wall. Swapped, the wall would hide the cashier.
        wall.Transform.SiblingIndex = 1;
        for (int kind = 1; kind <= 6; kind++)
            Customer(root, kind, new Vector2(10 + (kind * 100), 380));
        var bin = Ui.Image(root, "Bin", "Art/Shop/bin_body", new Vector2(90, 96));
        Place(bin.RectTransform, 650, 100);
        for (int i = 0; i < 3; i++)
        {
            var box = Ui.Image(root, "Box", i switch { 0 => "Art/Shop/box_normal", 1 => "Art/Shop/box_timed", _ => "Art/Shop/box_gift_open" }, new Vector2(110, 110));
            Place(box.RectTransform, 90 + (i * 130), 110);
        }
    }

    [GallerySheet("Art_Battle")]
    public static void Battle(Scene scene)
    {
        var root = Canvas("Art_Battle", "Art/Battle/background");
        var ground = Ui.Image(root, "Ground", "Art/Battle/ground", new Vector2(720, 120));
        Place(ground.RectTransform, 360, 60);
        // Sizes pair by index with the pictures ball_1 to ball_5, so a new size needs a picture of
        // the next number.
        int[] sizes = [72, 96, 124, 156, 192];
        float x = 60;
        for (int i = 0; i < sizes.Length; i++)
        {
            var ball = Ui.Image(root, "Ball", $"Art/Battle/ball_{i + 1}", new Vector2(sizes[i], sizes[i]));
            // Odd balls sit 120 higher, which staggers the row.
            Place(ball.RectTransform, x, 900 + (i % 2 * 120));
            // The font follows the ball's size, cut to a whole number: 28 for the 72 ball, 76 for
            // the 192 one.
            Ui.FillLabel(ball.Transform, "Number", ((i + 1) * 37).ToString(System.Globalization.CultureInfo.InvariantCulture), (int)(sizes[i] * 0.4f), Palette.TextLight);
            // Steps by the size of the ball just placed, giving x 60, 152, 268, 412 and 588.
            x += sizes[i] + 20;
        }
        string[] bosses = ["cactus", "golem", "scorpion", "storm", "sandworm"];
        for (int i = 0; i < bosses.Length; i++)
        {
            var boss = Ui.Image(root, "Boss", $"Art/Battle/boss_{bosses[i]}", new Vector2(140, 140));
            Place(boss.RectTransform, 80 + (i * 140), 620);
        }
        for (int i = 0; i < 3; i++)
        {
            float cx = 160 + (i * 200);
            // The barrel is created first so that the body covers its lower end; chassis and
            // wheels follow and lie in front of both.
            var barrel = Ui.Image(root, "Barrel", "Art/Battle/cannon_barrel", new Vector2(48, 108));
            Place(barrel.RectTransform, cx, 260);
            var body = Ui.Image(root, "Body", "Art/Battle/cannon_body", new Vector2(120, 81));
            Place(body.RectTransform, cx, 200);
            var snack = Ui.Image(body.Transform, "Snack", ThemeArt.Snack((i * 12) + 4), new Vector2(56, 56));
            snack.RectTransform.AnchoredPosition = new Vector2(0, 2);
            var chassis = Ui.Image(root, "Chassis", "Art/Battle/cannon_chassis", new Vector2(150, 54));
            Place(chassis.RectTransform, cx, 150);
            foreach (float side in new[] { -48f, 48f })
            {
                var wheel = Ui.Image(root, "Wheel", "Art/Battle/cannon_wheel", new Vector2(42, 42));
                Place(wheel.RectTransform, cx + side, 128);
            }
        }
    }

    /// <summary>
    /// The backdrop is added before the caller's pieces, which keeps it at the back.
    /// </summary>
    private static RectTransform Canvas(string name, string backdrop)
    {
        var root = new SceneObject(name, rectTransform: true);
        root.AddComponent<Canvas>();
        Ui.Backdrop(root.Transform, "Backdrop", backdrop);
        return root.RectTransform!;
    }

    /// <summary>
    /// With the pivot at the bottom middle, feet is the point the figure stands on, measured from
    /// the parent's bottom left corner.
    /// </summary>
    private static void Customer(Transform parent, int kind, Vector2 feet)
    {
        // The figure box of the customer parts is 88 x 200 with the feet at its bottom middle.
        var box = Ui.Centred(parent, "Customer", new Vector2(88, 200));
        box.AnchorMin = box.AnchorMax = Vector2.Zero;
        box.Pivot = new Vector2(0.5f, 0);
        box.AnchoredPosition = feet;
        // Parts go from back to front: the far leg, darkened to 0.8, then the near leg, body and
        // head. The near leg ends at 152 + 48 = 200, the bottom of the box, and the far one 4
        // higher.
        Part(box, $"Art/Customers/customer_{kind}_leg", new Vector2(16, 148), new Vector2(28, 48)).Color = new Color(0.8f, 0.8f, 0.8f, 1);
        Part(box, $"Art/Customers/customer_{kind}_leg", new Vector2(28, 152), new Vector2(28, 48));
        Part(box, $"Art/Customers/customer_{kind}_body", new Vector2(6, 80), new Vector2(80, 76));
        Part(box, $"Art/Customers/customer_{kind}_head", Vector2.Zero, new Vector2(88, 88));
    }

    /// <summary>A part placed by its top-left corner in a box whose origin is the top left, y downwards.</summary>
    private static Image Part(RectTransform box, string sprite, Vector2 topLeft, Vector2 size)
    {
        var image = Ui.Image(box, "Part", sprite, size);
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        // Anchored positions grow upwards, so y is negated: a top left of (16, 148) becomes (16,
        // -148).
        rect.AnchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
        return image;
    }

    /// <summary>
    /// Both anchors share one point, so the rect keeps its own size and only its position depends
    /// on the parent's corner.
    /// </summary>
    private static void Place(RectTransform rect, float x, float y)
    {
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
    }
}
