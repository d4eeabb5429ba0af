/*
 * Turns the tree of UI objects into the flat list _items, which raycasts and focus search also
 * read. Rebuild empties the list and walks each sorted canvas; Walk computes one element's
 * rectangle, adds its draw item and then recurses into its children with a WalkState. Positions
 * and items are only as fresh as the last Rebuild, so code that changes the tree and needs results
 * at once must call it again.
 */
using System.Numerics;

namespace RunwayRush.Engine;

public sealed partial class UiSystem
{
    // What a parent hands down to its children while the tree is walked.
    private struct WalkState
    {
        public Matrix3x2 Matrix;
        public Rect ParentRect;
        public float Alpha;
        public bool Blocks;
        public bool Interactable;
        /// <summary>
        /// Holds a real area only while Clipped is true; before the first mask or world label it is
        /// the zero rectangle.
        /// </summary>
        public Rect Clip;
        public bool Clipped;
        public Canvas Canvas;
    }

    /// <summary>
    /// Lays out every root canvas and rebuilds the draw list: rectangles from anchors, layout groups
    /// before their children, group alpha and flags inherited, mask clips intersected. Inactive
    /// objects, children without a RectTransform and hidden world labels are skipped with their subtrees;
    /// a shown world label is clipped to its canvas's area.
    /// </summary>
    public void Rebuild()
    {
        _items.Clear();
        SortCanvases();
        for (int i = 0; i < _sorted.Count; i++)
        {
            var canvas = _sorted[i];
            // A failure ends only this canvas's walk: items it had already added stay, and the
            // canvases after it are still laid out.
            try
            {
                canvas.Refresh();
                var state = new WalkState
                {
                    Matrix = Matrix3x2.Identity,
                    ParentRect = Rect.Zero,
                    Alpha = 1f,
                    Blocks = true,
                    Interactable = true,
                    Canvas = canvas,
                };
                Walk(canvas.RectTransform, state);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"UI layout of {canvas.Name}");
            }
        }
    }

    private void Walk(RectTransform rt, in WalkState parent)
    {
        rt.Sync();
        var rect = rt.Compute(parent.ParentRect, out var pivotPos);

        Graphic? graphic = null;
        CanvasGroup? group = null;
        Mask? mask = null;
        LayoutGroup? layout = null;
        WorldLabel? label = null;
        var comps = rt.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // The first enabled graphic is the one drawn, while for the other kinds the last
            // enabled component wins.
            switch (comps[i])
            {
                case Graphic g when g.Enabled && graphic is null: graphic = g; break;
                case CanvasGroup cg when cg.Enabled: group = cg; break;
                case Mask m when m.Enabled: mask = m; break;
                case LayoutGroup l when l.Enabled: layout = l; break;
                case WorldLabel w when w.Enabled:
                    // Returns before an item is added or a child visited, which drops the label's
                    // whole subtree.
                    if (!w.IsShown || w.Alpha <= 0f) return;
                    label = w;
                    break;
            }
        }

        // A struct copy, so changes made here reach this element and its descendants but not its
        // siblings.
        var state = parent;
        if (group is not null)
        {
            if (group.IgnoreParentGroups)
            {
                state.Alpha = group.Alpha;
                state.Blocks = group.BlocksRaycasts;
                state.Interactable = group.Interactable;
            }
            else
            {
                // Alphas multiply: a 0.5 group inside a 0.5 group gives 0.25. The flags can only
                // be switched off on the way down, unless a group ignores its parents.
                state.Alpha *= group.Alpha;
                state.Blocks &= group.BlocksRaycasts;
                state.Interactable &= group.Interactable;
            }
        }
        if (label is not null)
        {
            // A world label never leaves its canvas's area (the game area, where the 3D view is drawn).
            var area = new Rect(0f, 0f, state.Canvas.Size.X, state.Canvas.Size.Y);
            state.Clip = state.Clipped ? Rect.Intersect(state.Clip, area) : area;
            state.Clipped = true;
        }
        if (label is not null && label.Alpha < 1f)
        {
            state.Alpha *= label.Alpha;
            // A label faded below half lets the pointer through to what lies behind it.
            state.Blocks &= label.Alpha >= 0.5f;
        }

        if (layout is not null)
        {
            try { layout.ApplyLayout(rt, rect); }
            catch (Exception e) { Log.Exception(e, $"{layout.GetType().Name} on {rt.Name}"); }
            // Both the rectangle and the pivot position must be taken again, or the matrix and
            // children below would use the old size.
            rect = rt.Compute(parent.ParentRect, out pivotPos); // it may have resized itself
        }

        rt.WriteMirror(pivotPos);
        // Row-vector order: the local transform applies first, then the parent's.
        var matrix = rt.LocalMatrix(pivotPos) * parent.Matrix;

        if (graphic is not null)
        {
            // Added before the children are walked, so a parent comes earlier in draw order and
            // its children appear on top.
            _items.Add(new UiDrawItem
            {
                Graphic = graphic,
                RectTransform = rt,
                Canvas = state.Canvas,
                Matrix = matrix,
                Rect = rect,
                Color = graphic.FinalColor * new Color(1, 1, 1, state.Alpha),
                Alpha = state.Alpha,
                ClipRect = state.Clip,
                IsClipped = state.Clipped,
                BlocksRaycasts = state.Blocks,
                Interactable = state.Interactable,
                IsVisible = mask is null || mask.ShowMaskGraphic,
            });
        }

        // Comes after the element's own item, so a mask clips its descendants but not its own
        // graphic. The clip is an axis-aligned box, so a rotated mask clips to its bounds; nested
        // masks leave only their common area.
        if (mask is not null)
        {
            var bounds = RectTransform.Bounds(rect, matrix);
            state.Clip = state.Clipped ? Rect.Intersect(state.Clip, bounds) : bounds;
            state.Clipped = true;
        }
        state.Matrix = matrix;
        state.ParentRect = rect;

        var t = rt.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var crt = child.GetComponent<RectTransform>();
            if (crt is not null) Walk(crt, state);
        }
    }
}
