using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>The effect of a find is over before a tap can report the same key again.</summary>
internal sealed class FoundKeyEffectRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        foreach (var template in content.Templates)
        {
            if (template.Root.Components().Select(content.Components.TypeOf).Contains(typeof(FoundKeyEffect)))
            {
                using var stage = new Stage(content);
                var effect = stage.Instantiate(template).Require<FoundKeyEffect>();
                problems.Require(effect.Ani.Clips is [{ Length: < Actor.ActorClickCooldown }, ..], template.Where,
                    "The first clip must be over before the key can be found again.");
            }
        }
    }
}
