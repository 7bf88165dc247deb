namespace Orvalis.Content.Theming;

/// <summary>
/// Sizes and places a part, and hands the same part back so that calls chain. Each works alike inside and outside a
/// row or column. Offsets are in canvas units with y up.
/// </summary>
public static class Placing
{
    extension(Entity part)
    {
        /// <summary>The object itself, or the one that a component is on.</summary>
        public SceneObject Object => part is Component component ? component.Owner : (SceneObject)part;

        internal LayoutElement Element => part.Object.GetOrAdd<LayoutElement>();
    }

    extension<T>(T part)
        where T : Entity
    {
        public T Named(string name) => part.Apply(item => item.Name = name);

        /// <summary>Starts switched off.</summary>
        public T Hidden() => part.Apply(item => item.Active = false);

        /// <summary>Adds children after those that it has.</summary>
        public T Holding(params ReadOnlySpan<Entity> children)
        {
            var holder = part.Object.Rect.Owner;
            foreach (var child in children)
                holder.AddChild(child.Object);
            return part;
        }

        public T Sized(float width, float height) => part.Wide(width).Tall(height);

        public T Sized(float side) => part.Sized(side, side);

        /// <summary>Fixes the width. A text wraps to it, and a column keeps growing downwards.</summary>
        public T Wide(float width)
        {
            var element = part.Element;
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (width, width, 0);
            part.Object.Rect.Width = width;
            return part.StopHugging(width: true, height: false);
        }

        public T Tall(float height)
        {
            var element = part.Element;
            (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (height, height, 0);
            part.Object.Rect.Height = height;
            return part.StopHugging(width: false, height: true);
        }

        /// <summary>Undoes a fixed height: an arrangement is as tall as what it holds again.</summary>
        public T TallAsItsParts()
        {
            var element = part.Element;
            (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (null, null, null);
            part.Object.GetOrAdd<SizeFitter>().FitsHeight = true;
            return part;
        }

        /// <summary>Takes a share of the spare width of its row, or the whole width of its column.</summary>
        public T FillWidth(float share = 1) =>
            part.Apply(item => (item.Element.MinWidth, item.Element.FlexibleWidth) = (0, share));

        /// <summary>Takes a share of the spare height of its column, or the whole height of its row.</summary>
        public T FillHeight(float share = 1) =>
            part.Apply(item => (item.Element.MinHeight, item.Element.FlexibleHeight) = (0, share));

        public T Fill() => part.FillWidth().FillHeight();

        /// <summary>Keeps its own width in a column instead of filling it.</summary>
        public T Snug() => part.Apply(item => item.Element.FlexibleWidth = 0);

        /// <summary>Hangs it from one of the nine places of its parent, outside any row or column.</summary>
        public T At(Alignment place, float x = 0, float y = 0)
        {
            var rect = part.Object.Rect;
            rect.Pin(place, new Vector2(x, y), rect.Size);
            return part.Loose();
        }

        /// <summary>Covers its parent but for a margin, outside any row or column.</summary>
        public T Stretched(float margin = 0) => part.Stretched(new Padding(margin));

        public T Stretched(Padding margin)
        {
            part.Object.Rect.Stretch(margin);
            return part.Loose().StopHugging(width: true, height: true);
        }

        /// <summary>Lies along the whole of one edge of its parent, outside any row or column.</summary>
        /// <param name="edge">Top, Bottom, Left or Right.</param>
        public T Docked(Alignment edge, float thickness, float margin = 0)
        {
            var along = edge is Alignment.Top or Alignment.Bottom ? Vector2.UnitX : Vector2.UnitY;
            var across = Vector2.One - along;
            var rect = part.Object.Rect;
            rect.Pin(edge, (Vector2.One - 2 * edge.Point) * margin, across * thickness - along * 2 * margin);
            rect.SetAnchors(edge.Point * across, edge.Point * across + along);
            return part.Loose().StopHugging(width: true, height: true);
        }

        /// <summary>Places the text of a label, or the parts of a row, column or grid.</summary>
        public T Aligned(Alignment alignment)
        {
            if (part is Label label)
                label.Alignment = alignment;
            else
                part.Object.Get<LayoutGroup>().Alignment = alignment;
            return part;
        }

        /// <summary>Sets the distance between the parts of a row, column or grid.</summary>
        public T Spaced(float spacing)
        {
            if (part.Object.Find<GridLayout>() is { } grid)
                grid.Spacing = new Vector2(spacing);
            else
                part.Object.Get<LineLayout>().Spacing = spacing;
            return part;
        }

        /// <summary>Sets the margin inside a row, column, grid or panel.</summary>
        public T Padded(float all) => part.Padded(all, all);

        public T Padded(float sides, float ends) =>
            part.Apply(item => item.Get<LayoutGroup>().Padding = new Padding(sides, ends));

        /// <summary>Lets the pointer through itself and all that it holds.</summary>
        public T Untouchable() =>
            part.Apply(item =>
                item.AllInTree<Graphic>(includeInactive: true).ForEach(graphic => graphic.HitTestable = false)
            );

        internal T Hugging() => part.Apply(item => item.Add(new SizeFitter { FitsWidth = true, FitsHeight = true }));

        internal T StopHugging(bool width, bool height)
        {
            if (part.Object.Find<SizeFitter>() is { } fitter)
                (fitter.FitsWidth, fitter.FitsHeight) = (fitter.FitsWidth && !width, fitter.FitsHeight && !height);
            return part;
        }

        T Loose() => part.Apply(item => item.Element.IgnoresLayout = true);

        T Apply(Action<SceneObject> change)
        {
            change(part.Object);
            return part;
        }
    }
}
