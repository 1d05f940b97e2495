/*
 * Turns taps on tiles into merges and reports a win once one tile is left. The first tap selects a
 * tile; a second on another tile of the same level asks the board for a path, and if there is one
 * a routine shows it, removes the first tile and raises the second. After each merge the board is
 * reshuffled if no pair can be joined, or the last snack flies to the customer and the win
 * callback runs. A board must be initialised before play is started, and taps are ignored until
 * then. Losing and closing are driven through the game's manager.
 */
using System.Collections;
using System.Numerics;

using Orvo.Util;

using LinkGame;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

/// <summary>The play screen of the link mini-game: taps, links, merges, reshuffles, the hint pair and the final flight.</summary>
public class LinkGameController : GameBehaviour
{
    const float LinkTime = 0.3f;
    const float FlightTime = 1f;
    /// <summary>The tutorial's keys of the two tiles of a pair that can be joined now.</summary>
    public const string PointA = "LinkGamePointA";
    public const string PointB = "LinkGamePointB";
    const string TapSound = "按钮2";

    public static LinkGameController? Instance { get; private set; }

    public LinkBoard? linkBoard;

    public LinkPath? lineRenderer;

    public Action OnWin = () => { };

    public Image? over_img;

    public Image? win_img;

    public SliderGroup? slider;

    public Image? icon_img;

    public bool isPlaying { get; private set; }

    /// <summary>
    /// The running merge routine, including the final flight nested in it. Reset stops it, so a
    /// loss in mid-animation never applies the merge to a cleared board.
    /// </summary>
    Routine? cor;

    LinkItem? selectItem;

    /// <summary>
    /// True while a link is drawn; a tap in that time only moves the selection and cannot start a
    /// second merge.
    /// </summary>
    bool isAnim;

    bool isEndAnim;

    public LinkItem? SelectedItem => selectItem;

    public bool IsAnimating => isAnim || isEndAnim;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // A newer screen may already have taken Instance, so only the current holder clears it.
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Leaves isPlaying false, since Reset clears it; the caller must follow with StartPlay before
    /// taps count.
    /// </summary>
    public void InitBoard(int level)
    {
        Reset();
        linkBoard!.InitBoard(level);
        CheckLinkable();
        SetSeletItem(null);
    }

    public void StartPlay() => isPlaying = true;

    public void Reset()
    {
        linkBoard?.ClearBoard();
        ClearLine();
        if (cor != null) StopRoutine(cor);
        cor = null;
        Show(over_img, false);
        Show(win_img, false);
        Show(icon_img, false);
        isAnim = false;
        // A loss that lands during the final flight stops it, so the close button works again.
        isEndAnim = false;
        isPlaying = false;
    }

    static void Show(Image? image, bool shown) => image?.SceneObject.SetActive(shown);

    public void SelectItem(LinkItem item)
    {
        if (!isPlaying) return;
        LinkItem? next;
        // A matching pair ends the selection whether or not a path exists. A different level, or
        // the same tile again, makes the tapped tile the selection.
        if (selectItem != null && selectItem != item && selectItem.Level == item.Level && !isAnim)
        {
            var path = linkBoard!.Link(selectItem, item);
            if (path != null) cor = StartRoutine(PlayAnim(path, selectItem, item));
            next = null;
        }
        else
        {
            next = item;
        }
        SetSeletItem(next);
        AudioManager.PlayClip(TapSound, 1);
    }

    /// <summary>Reshuffles until a pair can be joined and marks that pair for the tutorial.</summary>
    public void CheckLinkable()
    {
        var path = linkBoard!.CheckIsAnyLink();
        var shuffled = false;
        // Needs at least one pair of equal tiles, or the loop has no path to end on. Each merge
        // turns two tiles of level n into one of n + 1, so the sum of 2^level stays a power of two
        // and the lowest level always occurs an even number of times until one tile is left.
        // PlayAnim tests for that last tile first.
        while (path == null)
        {
            linkBoard.RandomPos();
            shuffled = true;
            path = linkBoard.CheckIsAnyLink();
        }
        // The shuffle gave the tiles new levels and cleared their marks, so a remembered selection
        // would no longer fit.
        if (shuffled) SetSeletItem(null);
        var identities = IdentityManager.Instance;
        if (linkBoard.GetItemByPoint(path[0].a) is { } a) identities.ReigsterIdentity(PointA, a.SceneObject);
        if (linkBoard.GetItemByPoint(path[^1].b) is { } b) identities.ReigsterIdentity(PointB, b.SceneObject);
    }

    public void SetSeletItem(LinkItem? item)
    {
        selectItem?.SetSelect(false);
        item?.SetSelect(true);
        selectItem = item;
    }

    public IEnumerator PlayAnim(List<Line> lines, LinkItem item0, LinkItem item1)
    {
        DrawLine(lines);
        isAnim = true;
        yield return new WaitSeconds(LinkTime);
        isAnim = false;
        ClearLine();
        AudioManager.PlayClip(AudioManager.Clip.合成);
        // The grid changes only after the line has been shown. The tile tapped first disappears
        // and the one tapped second carries the merged level.
        linkBoard!.RemoveItem(item0);
        linkBoard.LevelUp(item1);
        if (linkBoard.IsWin())
        {
            yield return FinalFlight(item1);
            yield break;
        }
        CheckLinkable();
        cor = null;
    }

    IEnumerator FinalFlight(LinkItem last)
    {
        isEndAnim = true;
        if (icon_img != null)
        {
            icon_img.Sprite = last.snack_img?.Sprite;
            icon_img.Transform.Position = last.Transform.Position;
            // An earlier flight shrank the icon to 0.2, so it must start from full size again.
            icon_img.Transform.LocalScale = Vector3.One;
            icon_img.SceneObject.SetActive(true);
            icon_img.Transform.ScaleTo(new Vector3(0.2f, 0.2f, 1), FlightTime).SetEase(Ease.Linear);
        }
        linkBoard!.ClearBoard();
        var target = LinkGameManager.Ins?.CustomerBasket;
        // Without a customer, as in a win before he sets out, the icon only shrinks in place; the
        // wait below still runs its full time.
        if (icon_img != null && target != null)
        {
            var follow = icon_img.SceneObject.GetOrAddComponent<FollowTarget>();
            follow.MoveToTarget(target, FlightTime);
        }
        yield return new WaitSeconds(FlightTime);
        isEndAnim = false;
        Show(icon_img, false);
        IdentityManager.Instance.DereigsterIdentity(PointA);
        IdentityManager.Instance.DereigsterIdentity(PointB);
        SetSeletItem(null);
        // The flight is over: Win's reset must not stop the routine that is calling it.
        cor = null;
        Win();
    }

    public void DrawLine(List<Line> lines)
    {
        // Each line starts where the last one ended, so n lines give n + 1 points: a path with one
        // corner has two lines and three points. The list must not be empty.
        var points = new List<Vector3>(lines.Count + 1);
        foreach (var line in lines) points.Add(GetPos(line.a));
        points.Add(GetPos(lines[^1].b));
        lineRenderer?.SetPositions(points);
    }

    public void ClearLine() => lineRenderer?.Clear();

    public Vector3 GetPos(Point point) => linkBoard!.GetPositionByPoint(point);

    public void RandomPos() => linkBoard!.RandomPos();

    public void Win()
    {
        // Reset hides both result pictures, so it has to come before the win picture is shown.
        Reset();
        Show(win_img, true);
        OnWin();
    }

    public void Lose()
    {
        Reset();
        Show(over_img, true);
    }

    public void Close()
    {
        // Ignored during the final flight, when the game is already won but not yet paid.
        if (!isEndAnim) LinkGameManager.Ins?.Close();
    }
}
