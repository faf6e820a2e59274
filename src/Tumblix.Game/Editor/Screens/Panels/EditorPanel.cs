using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Editor.Screens.Panels;

/// <summary>A dialog of the editor. What is changed in one holds at once, so closing it needs no answer.</summary>
public abstract class EditorPanel(string titleKey, Icon icon, float width = Dialog.NormalWidth) : MapFilePanel
{
    protected sealed override Widget Build() => new Dialog(I18n[titleKey], icon, width) { Dismissed = Close }.With(Fill);

    protected abstract void Fill(Dialog dialog);

    protected virtual void Close() => Remove();

    protected Button DoneButton(ButtonKind kind = ButtonKind.Primary) =>
        new Button(I18n["editor-done"], Close, kind).AtLeast(140);

    protected Paragraph Explanation(string textKey) => new(I18n[textKey], Styles.Body.In(Palette.Dim));
}
