namespace Engine.UI.Styles;

/// <summary>
/// The cascade: for one element, defaults and inherited text properties, then the matching rules of the built-in
/// sheet and of every sheet on the element and its ancestors (by specificity, then order), then the inline style.
/// Changed values of properties that declare a transition start one instead of jumping.
/// </summary>
internal sealed class StyleResolver
{
    private readonly StyleSheet builtIn;
    private readonly ComputedStyle next = new();
    private readonly List<StyleSheet> sheets = new();
    private readonly List<Match> matches = new();

    public StyleResolver(StyleSheet builtIn)
    {
        this.builtIn = builtIn;
    }

    /// <summary>Restyles <paramref name="element"/>; true when a property its children inherit changed.</summary>
    /// <param name="shown">False when an ancestor is hidden: values then jump, as there is nothing to animate.</param>
    /// <param name="startedTransition">Set when a transition began, so the caller can advance it each frame.</param>
    public bool Resolve(Element element, bool shown, out bool startedTransition)
    {
        ComputedStyle? parent = element.Parent?.Computed;
        next.Reset(parent);
        CollectMatches(element);
        float parentFontSize = parent?.FontSize ?? ComputedStyle.DefaultFontSize;
        foreach (Match m in matches)
        {
            foreach (Declaration d in m.Rule.Declarations)
            {
                next.Apply(d.Property, d.Value, parentFontSize);
            }
        }

        foreach (Declaration d in element.Style.Declarations)
        {
            next.Apply(d.Property, d.Value, parentFontSize);
        }

        ComputedStyle used = element.Computed;
        bool inheritedChanged = !element.HasBeenStyled || used.Color != next.Color || used.FontSize != next.FontSize ||
            used.Bold != next.Bold || used.TextAlign != next.TextAlign;
        startedTransition = false;
        if (!element.HasBeenStyled || !shown || next.Display == DisplayMode.None)
        {
            element.Transitions?.StopAll();
            used.CopyFrom(next);
        }
        else
        {
            startedTransition = MergeWithTransitions(element, used);
        }

        element.HasBeenStyled = true;
        return inheritedChanged;
    }

    private bool MergeWithTransitions(Element element, ComputedStyle used)
    {
        bool started = false;
        ElementTransitions? transitions = element.Transitions;
        for (int i = 0; i < ElementTransitions.TargetCount; i++)
        {
            TransitionTarget target = (TransitionTarget)i;
            TransitionValue wanted = TransitionValue.Read(next, target);
            bool running = transitions?.IsRunning(target) == true;
            TransitionValue previousTarget = running ? transitions!.TargetOf(target) : TransitionValue.Read(used, target);
            if (wanted == previousTarget)
            {
                continue;
            }

            TransitionValue current = TransitionValue.Read(used, target);
            if (next.TryGetTransition(target, out float duration, out float delay, out Easing easing) && current.CanBlend && wanted.CanBlend)
            {
                transitions = element.Transitions ??= new ElementTransitions();
                transitions.Start(target, current, wanted, duration, delay, easing);
                started = true;
            }
            else
            {
                transitions?.Stop(target);
            }
        }

        Span<TransitionValue> kept = stackalloc TransitionValue[ElementTransitions.TargetCount];
        transitions?.Capture(used, kept);
        used.CopyFrom(next);
        transitions?.Restore(kept, used);
        return started;
    }

    private void CollectMatches(Element element)
    {
        sheets.Clear();
        for (Element? e = element; e is not null; e = e.Parent)
        {
            IReadOnlyList<StyleSheet> own = e.StyleSheets;
            for (int i = own.Count - 1; i >= 0; i--)
            {
                sheets.Add(own[i]);
            }
        }

        // Collected innermost first; sheets nearer the element come later and so win ties.
        sheets.Add(builtIn);
        sheets.Reverse();
        matches.Clear();
        for (int s = 0; s < sheets.Count; s++)
        {
            IReadOnlyList<StyleRule> rules = sheets[s].Rules;
            for (int r = 0; r < rules.Count; r++)
            {
                StyleRule rule = rules[r];
                if (rule.Selector.Matches(element))
                {
                    long origin = s == 0 ? 0L : 1L;
                    matches.Add(new Match(rule, (origin << 60) | ((long)rule.Selector.Specificity << 32) | ((long)s << 20) | (long)rule.Order));
                }
            }
        }

        matches.Sort(static (a, b) => a.Key.CompareTo(b.Key));
    }

    private readonly record struct Match(StyleRule Rule, long Key);
}
