/*
 * Writes the authored value to the label, whichever element is passed; a missing label is skipped.
 */
using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions;

public sealed class SetText : InteractiveElementAction
{
    public Label? textfield;
    public string value = "";

    public override void Invoke(InteractiveElement? element) => textfield.IfExists()?.Text = value;
}
