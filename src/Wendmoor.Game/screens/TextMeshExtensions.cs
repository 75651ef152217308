namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>Writes labels that may be absent from the scene or not yet bound.</summary>
public static class TextMeshExtensions
{
    public static void NullSafeAssignText(this Label? obj, string text)
    {
        if (obj is not null)
        {
            obj.Text = text;
        }
    }
}
