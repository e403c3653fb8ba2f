using Tarvelle.Harness;
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>Every text fits its label, and the label its card and the screen, in every language.</summary>
internal sealed class LabelFitCheck : IContentCheck
{
    /// <summary>Stands for the player's name: as long as the login takes, in letters of the usual width.</summary>
    private const string LongName = "Aleksandra Mikhailov";

    public IEnumerable<string> Problems(MuseumFolder museum)
    {
        var drafts = TemplateTexts.Drafts;
        // Every other window is at least as large in the interface's units.
        using var run = new TestRun(new() { Width = 1280, Height = 720 });
        return [.. drafts.SelectMany(draft => Misfits(draft, museum.Story))];
    }

    private static IEnumerable<string> Misfits(SceneObject draft, Story story)
    {
        if (!TemplateTexts.Shown(draft, story).Any())
            yield break;
        var copy = draft.CopyAsDraft();
        var shown = TemplateTexts.Shown(copy, story).ToList();
        var stage = LayOut(copy);
        foreach (var language in Story.Languages)
        {
            var texts = Dictionaries.Words(story, language);
            // Labels share rows, so all change language before any is measured.
            foreach (var (label, keys) in shown)
                label.Text = Filled(keys.Select(texts.GetValueOrDefault).FirstOrDefault());
            foreach (var (label, keys) in shown)
            {
                foreach (var key in keys.Where(key => !Fits(label, Filled(texts.GetValueOrDefault(key)))))
                    yield return $"The \"{language}\" text of {key} does not fit {label.SceneObject.Path}.";
            }
        }
        stage.DestroyNow();
    }

    /// <summary>Shows all of a draft at once, with nothing left in it but what decides sizes and places.</summary>
    private static SceneObject LayOut(SceneObject draft)
    {
        foreach (var component in draft.GetAllBelow<Component>(includeInactive: true))
        {
            component.SceneObject.SetActive(true);
            if (component is not (Transform or Rectangle or ReferenceSize or Element) || component is Control)
                component.DestroyNow();
        }
        var stage = new SceneObject("Check");
        draft.SetParent(draft.Get<Rectangle>() is null ? stage : stage.Overlay("Screen"), keepWorldPose: false);
        return stage;
    }

    private static string Filled(string? text) => (text ?? "").Replace("{0}", LongName).Replace("{1}", LongName);

    private static bool Fits(Label label, string text)
    {
        label.Text = text;
        Layout.Update();
        if (label.Overflows)
            return false;
        if (label.Rectangle.Canvas is not { IsOverlay: true })
            return true;
        var box = label.Rectangle.ScreenBounds;
        return Holders(label.SceneObject).All(holder => Holds(holder.ScreenBounds, box));
    }

    /// <summary>The canvas, and the rows and columns on the way up to it.</summary>
    private static IEnumerable<Rectangle> Holders(SceneObject label)
    {
        for (var above = label.Parent; above is not null; above = above.Parent)
        {
            // What scrolls may lie anywhere.
            if (above.Get<Mask>() is not null)
                yield break;
            if (above.Get<ChildLayout>() is not null || above.Get<Canvas>() is not null)
                yield return above.Require<Rectangle>();
        }
    }

    private static bool Holds(Rect outer, Rect inner) =>
        Vector2.Min(inner.Min - outer.Min, outer.Max - inner.Max) is { X: > -1, Y: > -1 };
}
