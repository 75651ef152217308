namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>
/// Puts the effect components and their clips on the battle screen's objects: the number panels and
/// their template, the loot panel, the hero, the scrolling backgrounds and the experience fill.
/// An object the scene lacks fails the start, naming it (<see cref="SceneLookup"/>).
/// </summary>
public static class EffectsInstaller
{
    public static void Install(Scene scene)
    {
        InstallNumbers(scene);

        var loot = SceneLookup.Object(scene, BattleFieldNames.LootCanvas);
        Animate(loot, EffectClips.LootPopUp());
        loot.AddComponent<ItemLootAnimationEvent>();

        var hero = SceneLookup.Object(scene, BattleFieldNames.Hero);
        Animate(hero, EffectClips.HeroWalk());
        hero.AddComponent<WalkAnimationEvent>();

        foreach (var layer in BattleFieldBuilder.ScrollingLayers())
        {
            SceneLookup.Object(scene, layer.Name).AddComponent(new BackgroundRollingImage { scrollOffset = layer.ScrollOffset, scrollSpeed = layer.ScrollSpeed });
        }

        SceneLookup.Object(scene, MainScreenNames.ExpFill).AddComponent<AnimatedBar>();
    }

    private static void InstallNumbers(Scene scene)
    {
        var template = scene.FindComponent<PrefabEngine>()?.FloatingNumberPrefab
            ?? throw new MissingSceneObjectException("The scene has no floating number template.");
        var label = SceneLookup.On<Label>(template);
        Animate(template, EffectClips.FloatingNumber());

        // The copies of the template receive the end of their own float.
        template.AddComponent<BaseTextAnimationEvent>();

        SceneLookup.Object(scene, BaseTextAnimationEvent.EnemyDamagePanel).AddComponent(new EnemyTextAnimationEvent { TextPrefab = label });
        SceneLookup.Object(scene, BaseTextAnimationEvent.PlayerDamagePanel).AddComponent(new PlayerTextAnimationEvent { TextPrefab = label });
    }

    private static void Animate(GameObject node, AnimationClip clip)
    {
        var animator = node.GetComponent<Animator>() ?? node.AddComponent<Animator>();
        animator.Clip = clip;
    }
}
