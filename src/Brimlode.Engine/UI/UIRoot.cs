using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;

namespace Brimlode.Engine.UI;

/// <summary>
/// The top of a UI tree (a screen, a popup layer): paints its subtree in hierarchy order and, together with the
/// other roots, routes the pointer to the top-most widget each frame on unscaled time. Higher
/// <see cref="sortOrder"/> roots draw above and are hit first.
/// </summary>
public sealed class UIRoot : Renderer
{
    /// <summary>Draw layer of sort order 0, above every world layer.</summary>
    public const int LayerBase = 1000;

    public int sortOrder;

    sealed class Tree
    {
        public readonly List<UIRoot> roots = new(8);
        public int version;
    }

    static readonly EngineLocal<Tree> tree = new(() => new Tree());

    /// <summary>The current engine's live roots.</summary>
    internal static List<UIRoot> roots => tree.Value.roots;
    /// <summary>Bumped whenever a root comes or goes, so a cached hit is never reused across trees.</summary>
    internal static int treeVersion => tree.Value.version;

    readonly UIPainter painter = new();
    UIRect rootRect;

    public UIRect uiRect => rootRect ??= GetComponent<UIRect>() ?? AddComponent<UIRect>();

    /// <summary>True while the pointer is over a widget that blocks it, or holds a press that began on one;
    /// the game's own pointer input should ignore the pointer then.</summary>
    public static bool IsPointerOverUI => UIEvents.IsPointerOverUI;

    /// <summary>An input field is taking the keyboard.</summary>
    public static bool HasKeyboardFocus => InputField.focused != null;

    /// <summary>The top-most widget under the pointer this frame, or null.</summary>
    public static UIWidget WidgetUnderPointer => UIEvents.CurrentHit;

    /// <summary>The scroll list under the pointer that takes the wheel, or null.</summary>
    public static ScrollList ScrollListUnderPointer => UIEvents.ScrollerUnderPointer;

    /// <summary>The top-most widget a press at <paramref name="canvasPoint"/> would reach, or null.</summary>
    public static UIWidget WidgetAt(Vector2 canvasPoint) => UIEvents.HitTest(canvasPoint);

    bool keepsCanvasLayout;
    /// <summary>Lays out over the whole view (see <see cref="Camera2D.viewWidth"/>), not only the portrait canvas.</summary>
    public bool spansView;

    public override void Awake() => PlaceRect();

    void PlaceRect()
    {
        var r = uiRect;
        r.anchoredPosition = Vector2.Zero;
        r.fitMargin = 0;
        // A tree on the whole canvas shrinks back from the interface size, so its rows keep their places.
        r.fitInParent = keepsCanvasLayout;
        if (keepsCanvasLayout)
        {
            r.anchorMin = r.anchorMax = r.pivot = new Vector2(0.5f, 0.5f);
            r.sizeDelta = new Vector2(Camera2D.CanvasWidth, Camera2D.CanvasHeight);
        }
        else
        {
            r.anchorMin = Vector2.Zero;
            r.anchorMax = Vector2.One;
            r.sizeDelta = Vector2.Zero;
        }
    }

    /// <summary>
    /// Lays this tree out on the whole canvas at every interface size, for screens whose rows already fill the
    /// canvas's width: only their text grows, as far as each box has room.
    /// </summary>
    public UIRoot KeepCanvasLayout()
    {
        keepsCanvasLayout = true;
        PlaceRect();
        return this;
    }

    /// <summary>This tree lays out over the whole window, the room beside the canvas too (side panels, scenery).</summary>
    public UIRoot SpanView()
    {
        spansView = uiRect.spansView = true;
        return this;
    }

    public override void OnEnable()
    {
        base.OnEnable();
        var t = tree.Value;
        t.roots.Add(this);
        t.version++;
    }

    public override void OnDisable()
    {
        base.OnDisable();
        var t = tree.Value;
        t.roots.Remove(this);
        t.version++;
        if (t.roots.Count == 0) UIEvents.Clear();
    }

    public override void Update() => UIEvents.Process();

    public override void Emit(DrawList list)
    {
        painter.Begin(list, LayerBase + sortOrder);
        // On a wide window a portrait tree keeps to the canvas: what slides off it (a page, a card) stays hidden. Only
        // its drawing is cut; nothing is skipped for lying outside, since a moved parent may hold children inside.
        painter.bounds = !spansView && Camera2D.IsWide ? new CanvasRect(0, 0, Camera2D.CanvasWidth, Camera2D.CanvasHeight) : null;
        EmitNode(uiRect, ParentFrame(uiRect), 1f);
    }

    static UIFrame ParentFrame(UIRect r)
    {
        var p = r.parentRect;
        return p == null ? (r.spansView ? UIRect.ViewFrame : UIRect.CanvasFrame) : p.Frame().ForChildren(p);
    }

    void EmitNode(UIRect node, in UIFrame parentFrame, float alpha)
    {
        if (!node.isActiveAndEnabled) return;
        var frame = node.Resolve(parentFrame);
        var r = frame.canvasRect;
        if (painter.clipped && !r.Overlaps(painter.clip)) return;
        var ws = node.widgets;
        float group = alpha;
        for (int i = 0; i < ws.Count; i++) if (ws[i].AlphaAppliesToChildren) group *= ws[i].alpha;
        if (group <= 0) return;

        bool clips = false;
        for (int i = 0; i < ws.Count; i++)
        {
            var w = ws[i];
            painter.alpha = w.AlphaAppliesToChildren ? group : group * w.alpha;
            painter.scale = frame.scale;
            painter.fitted = frame.fitted;
            w.Draw(painter, r);
            clips |= w.ClipsChildren;
        }
        var saved = clips ? painter.PushClip(r) : default;
        var childFrame = frame.ForChildren(node);
        var t = node.transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).gameObject.GetComponent<UIRect>();
            if (child != null) EmitNode(child, childFrame, group);
        }
        if (clips) painter.RestoreClip(saved);
    }

    /// <summary>Top-most widget of this tree under canvas point <paramref name="p"/>.</summary>
    internal UIWidget Hit(Vector2 p)
    {
        if (!isActiveAndEnabled) return null;
        var hit = HitNode(uiRect, ParentFrame(uiRect), p, false, default);
        // Beside the canvas a portrait tree has nothing to press, but an open popup's backdrop still holds the pointer.
        if (hit == null && !spansView && (p.X < 0 || p.X > Camera2D.CanvasWidth)) return ViewBackdrop(transform, 3);
        return hit;
    }

    /// <summary>An active backdrop that covers the view, a few levels down (popups keep theirs near the top).</summary>
    static Panel ViewBackdrop(Transform node, int depth)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i).gameObject;
            if (!child.activeInHierarchy) continue;
            if (child.GetComponent<Panel>() is { coversView: true, blocksRaycasts: true, raycastTarget: true } dim) return dim;
            if (depth > 1 && ViewBackdrop(child.transform, depth - 1) is { } deeper) return deeper;
        }
        return null;
    }

    static UIWidget HitNode(UIRect node, in UIFrame parentFrame, Vector2 p, bool clipped, CanvasRect clip)
    {
        if (!node.isActiveAndEnabled) return null;
        var frame = node.Resolve(parentFrame);
        var r = frame.canvasRect;
        if (clipped && !r.Overlaps(clip)) return null;
        var ws = node.widgets;
        bool clips = false;
        for (int i = 0; i < ws.Count; i++)
        {
            if (ws[i].BlocksSubtree) return null;
            clips |= ws[i].ClipsChildren;
        }
        var childClip = clips ? (clipped ? clip.Intersect(r) : r) : clip;
        bool childClipped = clipped || clips;
        if (!childClipped || childClip.Contains(p))
        {
            var childFrame = frame.ForChildren(node);
            var t = node.transform;
            // Later siblings are painted on top, so they are asked first.
            for (int i = t.ChildCount - 1; i >= 0; i--)
            {
                var child = t.GetChild(i).gameObject.GetComponent<UIRect>();
                if (child == null) continue;
                var hit = HitNode(child, childFrame, p, childClipped, childClip);
                if (hit != null) return hit;
            }
        }
        if (clipped && !clip.Contains(p)) return null;
        if (!r.Contains(p)) return null;
        for (int i = ws.Count - 1; i >= 0; i--)
            if (ws[i].raycastTarget) return ws[i];
        return null;
    }
}
