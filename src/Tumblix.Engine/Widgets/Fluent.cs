using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;

namespace Tumblix.Engine.Widgets;

/// <summary>Sets a widget's properties in line, where its initialiser is taken by its children.</summary>
public static class Fluent
{
    extension<T>(T widget)
        where T : Widget
    {
        public T With(Action<T> change)
        {
            change(widget);
            return widget;
        }

        public T Wide(float width) => widget.With(it => it.Width = width);

        public T Tall(float height) => widget.With(it => it.Height = height);

        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T AtLeast(float width = 0, float height = 0) => widget.With(it => it.MinSize = new(width, height));

        public T AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            widget.With(it => it.MaxSize = new(width, height));

        public T Grows(float share = 1) => widget.With(it => it.Grow = share);

        public T Padded(Insets padding) => widget.With(it => it.Padding = padding);

        public T Margined(Insets margin) => widget.With(it => it.Margin = margin);

        public T Aligned(Align? x = null, Align? y = null) =>
            widget.With(it => (it.AlignX, it.AlignY) = (x ?? it.AlignX, y ?? it.AlignY));

        public T Centered() => widget.Aligned(Align.Center, Align.Center);

        public T Hidden() => widget.With(it => it.Visible = false);

        /// <summary>The focus starts here.</summary>
        public T AsMainAction() => widget.With(it => it.IsMainAction = true);

        /// <summary>Keeps the widget in step with some state, before every frame.</summary>
        public T Observing(Action<T> observer) => widget.With(it => it.Observe(() => observer(it)));

        public T ShownWhen(Func<bool> condition) => widget.Observing(it => it.Visible = condition());

        public T EnabledWhen(Func<bool> condition) => widget.Observing(it => it.Enabled = condition());
    }

    extension<T>(T control)
        where T : Pressable
    {
        /// <summary>Escape and the gamepad's east button press this control, while it is the topmost of its kind.</summary>
        public T GoBackOnKeycodeEsc() => control.With(it => it.IsBack = true);

        public T Shortcut(params Key[] keys) => control.With(it => it.Shortcuts = keys);
    }
}
