using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// Shows a long text asset as <see cref="TextNum"/> text widgets in a row of copies of its own object (named
/// "cloneTxt0", "cloneTxt1" …, each with the next equal share of the characters; a remainder at the end is not
/// shown), then removes its own object.
/// </summary>
public sealed class LongText : Behaviour
{
    public string txtFile = "";
    public int TextNum;

    protected override void Start()
    {
        var asset = Resources.Load<TextAsset>(txtFile);
        // Disabled before copying, so the copies do not split the text again.
        Enabled = false;
        var text = GetComponent<Text>();
        if (asset is not null && text is not null && TextNum > 0)
        {
            var content = asset.Text;
            var share = content.Length / TextNum;
            for (var i = 0; i < TextNum; i++)
            {
                var copy = SceneObject.Instantiate(SceneObject, Transform.Parent);
                copy.Name = "cloneTxt" + i;
                copy.GetComponent<Text>()!.text = content.Substring(i * share, share);
            }
        }
        SceneObject.Destroy(SceneObject);
    }
}
