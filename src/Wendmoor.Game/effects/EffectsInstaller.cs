namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>
/// Puts the effect components and their clips on the battle screen's objects: the number panels and
/// their template, the loot panel, the hero, the scrolling backgrounds and the experience fill.
/// An object the scene lacks is reported and its effect left out.
/// </summary>
public static class EffectsInstaller
{
    public static void Install(Scene scene)
    {
        InstallNumbers(scene);

        if (Need(scene, BattleFieldNames.LootCanvas) is { } loot)
        {
            Animate(loot, EffectClips.LootPopUp());
            loot.AddComponent<ItemLootAnimationEvent>();
        }

        if (Need(scene, BattleFieldNames.Hero) is { } hero)
        {
            Animate(hero, EffectClips.HeroWalk());
            hero.AddComponent<WalkAnimationEvent>();
        }

        foreach (var layer in BattleFieldBuilder.ScrollingLayers())
        {
            Need(scene, layer.Name)?.AddComponent(new BackgroundRollingImage { scrollOffset = layer.ScrollOffset, scrollSpeed = layer.ScrollSpeed });
        }

        Need(scene, MainScreenNames.ExpFill)?.AddComponent<AnimatedBar>();
    }

    private static void InstallNumbers(Scene scene)
    {
        var template = scene.FindComponent<PrefabEngine>()?.FloatingNumberPrefab;
        var label = template?.GetComponent<Label>();
        if (template is null || label is null)
        {
            Log.Warning("The scene has no floating number template; hits show no numbers.");
            return;
        }

        Animate(template, EffectClips.FloatingNumber());

        // The copies of the template receive the end of their own float.
        template.AddComponent<BaseTextAnimationEvent>();

        if (Need(scene, BaseTextAnimationEvent.EnemyDamagePanel) is { } enemyPanel)
        {
            enemyPanel.AddComponent(new EnemyTextAnimationEvent { TextPrefab = label });
        }

        if (Need(scene, BaseTextAnimationEvent.PlayerDamagePanel) is { } playerPanel)
        {
            playerPanel.AddComponent(new PlayerTextAnimationEvent { TextPrefab = label });
        }
    }

    private static void Animate(GameObject node, AnimationClip clip)
    {
        var animator = node.GetComponent<Animator>() ?? node.AddComponent<Animator>();
        animator.Clip = clip;
    }

    private static GameObject? Need(Scene scene, string name)
    {
        var node = scene.Find(name);
        if (node is null)
        {
            Log.Warning($"The scene has no object named {name}; its effect is left out.");
        }

        return node;
    }
}
