/*
 * Lists the stickers of one category as rows and loads the atlases their pictures come from. A tab
 * press runs Tab, which has SelectCategory rebuild the rows and then sets the toggles to match.
 * InitAtlases starts LoadAtlases, which passes the downloaded bundle to PrepareAtlas and raises
 * VinylStickersLoaded. The atlases, the category and the running load are kept in Values, not in
 * the window, so they outlast it and the next window opens on the same tab.
 */
using System.Collections;
using Engine;
using Engine.Media;
using Velkor.Ravenbolt;
using Velkor.Utils;

/// <summary>
/// The sticker catalogue by category, with prices; a choice puts a new sticker on the car. The
/// window also owns the sticker atlases: one bundle from the content server, loaded once a run.
/// </summary>
public class VinylChooseWindow : ServerEventQueueBehaviour, IOnDialogHide
{
    public const string PATH = "UI/_Panels/VinylsChoose";
    public const string BUNDLE_FOLDER = "/rb2/mobile/";
    public const string BUNDLE_NAME = "stickers_android";

    /// <summary>The tabs by index, each the first word of its stickers' string ids.</summary>
    public static readonly string[] CATEGORIES = ["shape", "sticker", "letter", "others", "extra"];

    public UIGrid? itemsContainer;
    public UIScrollView? scrollView;
    public SceneObject? itemPrototype;
    public List<UIToggle> tabButtons = [];

    /// <summary>The loaded sticker atlases; none until the bundle is in.</summary>
    public static List<UIAtlas>? StickersAtlases
    {
        get => State.StickersAtlases;
        set => State.StickersAtlases = value;
    }

    public static string mCurrentCategory
    {
        get => State.mCurrentCategory;
        set => State.mCurrentCategory = value;
    }

    /// <summary>
    /// BUNDLE_FOLDER begins with a slash, so slashes ending the server address are trimmed to avoid
    /// a double one.
    /// </summary>
    public static string bundle_path => AppConfig.ContentServerAddress.TrimEnd('/') + BUNDLE_FOLDER + BUNDLE_NAME;

    private static Values State => GameState.Current.VinylChooseWindow;

    public static void Show()
    {
        Velkor.UIDialogWindow.Show(PATH, true);
        RenderedVinylQuad.SetVisible(false);
    }

    /// <summary>Loads the sticker bundle unless it is in; a routine that is already loading it is waited for, not doubled.</summary>
    public static IEnumerator InitAtlases()
    {
        var state = State;
        if (state.StickersAtlases is not null)
        {
            yield break;
        }

        if (state.mLoading is { IsRunning: true } loading)
        {
            yield return loading;
            yield break;
        }

        state.mLoading = RoutineRunner.Start(LoadAtlases(state), "VinylChooseWindow atlases");
        yield return state.mLoading;
    }

    public static void PrepareAtlas(Bundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var atlas = UIAtlas.FromBundle(bundle);
        // From here on the list is no longer null, which is what InitAtlases and Start take as
        // loaded.
        var list = StickersAtlases ??= [];
        if (!list.Contains(atlas))
        {
            list.Add(atlas);
        }
    }

    /// <summary>The sticker's category: the tab whose word its string id begins with.</summary>
    public static bool InCategory(string stringID, string category) => stringID.StartsWith(category, StringComparison.Ordinal);

    public void OnDialogHide() => RenderedVinylQuad.SetVisible(true);

    public void SelectCategory(string category)
    {
        // Start relies on this too: it calls PrepareItems itself, because a saved category would
        // return here without building rows.
        if (category == mCurrentCategory)
        {
            return;
        }

        if (itemsContainer is not null)
        {
            // The list is copied because detaching a row changes the children being walked. Rows
            // are detached as well as destroyed, so the Reposition in PrepareItems lays out only
            // the new ones.
            foreach (var row in itemsContainer.GetChildList().ToList())
            {
                row.SceneObject.SetActive(false);
                row.SetParent(null, false);
                Destroy(row.SceneObject);
            }
        }

        // Set before PrepareItems, which filters by it.
        mCurrentCategory = category;
        PrepareItems();
    }

    public void SelectCategoryTab(string category)
    {
        // An unknown category gives -1 and leaves the tabs as they are.
        var index = Array.IndexOf(CATEGORIES, category);
        if (index >= 0)
        {
            SelectTabButton(index);
        }
    }

    public void SelectTabButton(int index)
    {
        for (var i = 0; i < tabButtons.Count; i++)
        {
            // Without notify: false, the handlers bound in Awake would run and lead back through
            // Tab to this method.
            tabButtons[i].Set(i == index, notify: false);
        }
    }

    public void SelectCategoryShapes() => Tab(CATEGORIES[0]);

    public void SelectCategorySticker() => Tab(CATEGORIES[1]);

    public void SelectCategoryLetters() => Tab(CATEGORIES[2]);

    public void SelectCategoryOthers() => Tab(CATEGORIES[3]);

    public void SelectCategoryExtra() => Tab(CATEGORIES[4]);

    /// <summary>
    /// Adds rows without removing earlier ones, so the grid must be empty of them before a call;
    /// SelectCategory clears it first. With no atlases loaded it adds nothing.
    /// </summary>
    public void PrepareItems()
    {
        if (itemsContainer is null || itemPrototype is null)
        {
            return;
        }

        foreach (var atlas in StickersAtlases ?? [])
        {
            if (atlas is null)
            {
                continue;
            }

            scrollView?.ResetPosition();
            foreach (var name in atlas.SpriteNames)
            {
                // A sprite gets a row only if the shop knows its name, the entry has attrs and the
                // name fits the category: under "shape", a name starting with "letter" is skipped.
                if (ShopModule.GetVinylByStringID(name) is not { attrs: { } attrs } || !InCategory(name, mCurrentCategory))
                {
                    continue;
                }

                var row = Instantiate(itemPrototype, itemsContainer.Transform);
                if (row?.GetComponent<VinylChooseWindowItem>() is not { } item)
                {
                    continue;
                }

                row.Transform.LocalScale = System.Numerics.Vector3.One;
                item.SetSprite(atlas, name);
                // A priceEU above zero is the one shown; otherwise the row shows priceRU, even if
                // that is zero.
                item.SetPrice(attrs.priceEU > 0 ? TextUtil.GetEUR(attrs.priceEU) : TextUtil.GetRUR((int)attrs.priceRU));
                row.SetActive(true);
            }

            itemsContainer.Reposition();
        }

        scrollView?.ResetPosition();
    }

    public void Hide() => SceneObject.GetComponent<Velkor.UIDialogWindow>()?.Hide();

    // the window is a copy of its template: the copy binds its own controls
    protected override void Awake()
    {
        // The order must match CATEGORIES, because SelectCategoryTab uses a category's index there
        // to pick the toggle.
        Action[] tabs = [SelectCategoryShapes, SelectCategorySticker, SelectCategoryLetters, SelectCategoryOthers, SelectCategoryExtra];
        for (var i = 0; i < tabButtons.Count && i < tabs.Length; i++)
        {
            tabButtons[i].OnChange.Clear();
            // Both locals belong to this pass of the loop. A closure over i would see its final
            // value, past the last tab bound.
            var handler = tabs[i];
            var toggle = tabButtons[i];
            toggle.OnChange.Add(() =>
            {
                // Only a toggle that is now on switches the category; one being turned off does
                // nothing.
                if (toggle.Value)
                {
                    handler();
                }
            });
        }

        VinylWindowsTemplate.Bind(SceneObject, "BtnClose", Hide);
    }

    protected override void Start()
    {
        itemPrototype?.SetActive(false);
        if (mCurrentCategory.Length == 0)
        {
            mCurrentCategory = CATEGORIES[0];
        }

        SelectCategoryTab(mCurrentCategory);
        if (StickersAtlases is not null)
        {
            PrepareItems();
        }
        else
        {
            RoutineRunner.Start(InitAtlases(), "VinylChooseWindow atlases");
        }
    }

    private static IEnumerator LoadAtlases(Values state)
    {
        // Secure turns plain http into https, except for loopback addresses. The request is
        // disposed when the routine ends, so the bundle is used before that.
        using var request = BundleRequest.Get(VinylDownloads.Secure(bundle_path));
        yield return request;
        if (request.Bundle is { } bundle)
        {
            Debug.Log("Bundle loaded");
            PrepareAtlas(bundle);
            GameEventDispatcher.GameEvent(ClientEvent.VinylStickersLoaded);
        }
        else
        {
            Debug.LogError("loader.error : " + request.Error);
        }

        // Cleared after a failed download too. StickersAtlases is then still null, so the next
        // InitAtlases starts a new load.
        state.mLoading = null;
    }

    private void Tab(string category)
    {
        SelectCategory(category);
        SelectCategoryTab(category);
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public List<UIAtlas>? StickersAtlases;
        /// <summary>
        /// Empty until a category is first chosen; Start then takes the first tab.
        /// </summary>
        public string mCurrentCategory = string.Empty;
        public Routine? mLoading;
    }
}
