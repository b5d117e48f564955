using System.Globalization;
using System.Numerics;
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.AvatarEditor;

/// <summary>
/// Decorating the egg: the parts on it and their records, selection, layers, the one-step undo, the
/// slot file, and opening and closing the editor. The decoration is loaded onto the egg when the scene
/// starts, whether or not the editor is ever opened. Pixels live in <see cref="AvatarEditorLayout"/>.
/// </summary>
public sealed class AvatarEditorUI : Component, IBackKeyHandler
{
    public const string defaultAvatarCategoryTag = "mouth";
    public const float LowestLayer = 100;

    public AvatarEditorParts parts = null!;
    public MainController mainController = null!;
    public BinarySerializer serializer = null!;

    /// <summary>The parts now on the egg: the one source of what is saved.</summary>
    public List<AvatarPartItem> currentAvatarPartList = [];

    public long currentSelectedPartItemId = -1;

    public HistoryItem historyItem = new();

    public bool isAvatarEditorUIOpen;

    public int currentAvatarSlot;

    public Avatar currentAvatar = new();

    public float eggScale = 1;

    /// <summary>What a drag, a pinch and the handle tell each other while one of them acts.</summary>
    public readonly AvatarGestureFlags gestures = new();

    public GameEvent? _onAvatarUIAvatarContentItemClick;
    public GameEvent? _onAvatarUIAvatarSave;
    public GameEvent? _onAvatarUIClosed;

    private readonly Dictionary<Node, Vector2> recorded = new();
    private float equipmentRecordedX;
    private long nextPartId = 1;

    /// <summary>The editor is up: the back key closes it.</summary>
    public bool isOpen => isAvatarEditorUIOpen;

    protected override void Awake() => DialogStack.Of(Scene).Register(this);

    protected override void Start()
    {
        eggScale = parts.egg.LocalScale.X;
        foreach (var category in AvatarCatalogue.Categories)
        {
            var button = parts.AddCategoryButton(category);
            button.AddListener(() => OnAvatarCategoryItemClicked(category));
            if (category.hidden) button.Node.SetActive(false);
            else CheckFromLevel(category.fromLevel, button.Node);
        }
        ShowAvatarItems(defaultAvatarCategoryTag);
        currentAvatarSlot = GameData.current.currentAvatarSlot;
        if (serializer.HasSaved(SlotFileName(currentAvatarSlot))) LoadAvatar(currentAvatarSlot);
    }

    public static string SlotFileName(int slot) => BinarySerializer.SlotFileName(slot);

    // ----- the model: records looked up by the id in a part's name -----

    /// <summary>The id in a placed part's name: the third "_" piece ("hat_0_ 12" → 12).</summary>
    public static long GetPartItemIdFromName(string name)
    {
        // The third piece of "tag_index_id", read in place: every frame asks it of every part.
        var rest = name.AsSpan();
        for (var piece = 0; piece < 2; piece++)
        {
            var cut = rest.IndexOf('_');
            if (cut < 0) return -1;
            rest = rest[(cut + 1)..];
        }
        var end = rest.IndexOf('_');
        if (end >= 0) rest = rest[..end];
        return long.TryParse(rest, NumberStyles.AllowLeadingWhite | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id) ? id : -1;
    }

    public AvatarPartItem? GetAvatarPartItemById(long id) => currentAvatarPartList.FirstOrDefault(p => p.id == id);

    public int GetAvatarPartIndexById(long id)
    {
        var children = parts.partsContainer.Children;
        for (var i = 0; i < children.Count; i++)
            if (GetPartItemIdFromName(children[i].Name) == id) return i;
        return -1;
    }

    private AvatarPartItem? RecordOf(Node go) => currentAvatarPartList.Count == 0 ? null : GetAvatarPartItemById(GetPartItemIdFromName(go.Name));

    public void SetAvatarPartItemPosition(Node go)
    {
        if (RecordOf(go) is { } record) record.position = AvatarVector3.From(go.LocalPosition, record.position.z);
    }

    public void SetAvatarPartItemSorintgOrder(Node go, int sortingOrder)
    {
        if (RecordOf(go) is { } record) record.sortingOrder = sortingOrder;
    }

    public void SetAvatarPartItemRotation(Node go, Vector3 eulerAngles)
    {
        if (RecordOf(go) is { } record) record.rotation = AvatarQuaternion.FromEuler(eulerAngles.X, eulerAngles.Y, eulerAngles.Z);
    }

    public void SetAvatarPartItemScale(Node go, AvatarVector3 scale)
    {
        if (RecordOf(go) is { } record) record.scale = scale;
    }

    public AvatarPartItem? RemoveAvatarPart(long id)
    {
        var index = currentAvatarPartList.FindIndex(p => p.id == id);
        if (index < 0) return null;
        var removed = currentAvatarPartList[index];
        currentAvatarPartList.RemoveAt(index);
        return removed;
    }

    public int GetAvatarPartItemFromList(long id) => GetAvatarPartItemById(id)?.contentItemid ?? -1;

    public static AvatarContentItem GetAvatarContentItem(int contentItemId) =>
        AvatarCatalogue.Parts.FirstOrDefault(p => p.id == contentItemId) ?? AvatarContentItem.Empty;

    /// <summary>The front-most drawing order in use, never below 101, so a new part lands in front.</summary>
    public int GetHighestSortingOrderNumber() => Math.Max(101, currentAvatarPartList.Count == 0 ? 101 : currentAvatarPartList.Max(p => p.sortingOrder));

    public void SetHistory(string type) => historyItem.type = type;

    public void SetHistory(long id, AvatarVector3 position, AvatarVector3 scale)
    {
        historyItem.avatarPart.id = id;
        historyItem.avatarPart.position = position;
        historyItem.avatarPart.scale = scale;
    }

    public void SetHistory(long id, AvatarQuaternion rotation)
    {
        historyItem.avatarPart.id = id;
        historyItem.avatarPart.rotation = rotation;
    }

    // ----- lists -----

    public void CheckFromLevel(int fromLevel, Node go) => go.SetActive(GameData.current.level >= fromLevel);

    public void ShowAvatarItems(string tag)
    {
        parts.ClearPartButtons();
        foreach (var item in AvatarCatalogue.Parts.Where(p => p.tag == tag))
        {
            var button = parts.AddPartButton(item);
            button.AddListener(() => OnAvatarContentItemClicked(item));
            if (item.hidden) button.Node.SetActive(false);
            else CheckFromLevel(item.fromLevel, button.Node);
        }
        parts.ShowCategory(tag);
    }

    public void OnAvatarCategoryItemClicked(AvatarCategoryItem item)
    {
        AnalyticsInit.AvatarEditorCategoryClickLog(item.tag);
        ShowAvatarItems(item.tag);
    }

    /// <summary>Puts a new part on the egg, in front of the others, and selects it; an egg that holds all a
    /// slot can keep takes no more, and a toast says so.</summary>
    public void OnAvatarContentItemClicked(AvatarContentItem item)
    {
        // The slot file holds no more, and a decoration it could not load back would be lost.
        if (currentAvatarPartList.Count >= AvatarSlotFormat.MaxParts)
        {
            mainController.toast?.Show(Localization.Get("avatar_editor_full"), 2.5f, ToastPosition.Center);
            AudioManager.instance?.PlaySound("error", true);
            return;
        }
        AnalyticsInit.AvatarEditorItemAddedLog(item.tag, item.id);
        var go = parts.NewPart(item.tag);
        var record = new AvatarPartItem
        {
            id = NewPartId(),
            contentItemid = item.id,
            position = AvatarVector3.From(go.LocalPosition),
            rotation = AvatarQuaternion.FromEuler(0, 0, go.LocalRotation),
            scale = AvatarVector3.From(go.LocalScale, 1),
            sortingOrder = GetHighestSortingOrderNumber() + 1,
        };
        currentAvatarPartList.Add(record);
        SetAvatarContentItemUI(go, item, record.id, record.position, record.rotation, AvatarVector3.One, record.sortingOrder);
        record.scale = AvatarVector3.From(go.LocalScale, 1);
        ClearSelection(-1);
        Select(go);
        AudioManager.instance?.PlaySound("avatar_place", true);
        _onAvatarUIAvatarContentItemClick?.Invoke();
    }

    // Part ids are unique within the decoration: one past the largest in use, whatever was loaded.
    private long NewPartId()
    {
        foreach (var p in currentAvatarPartList) nextPartId = Math.Max(nextPartId, p.id + 1);
        return nextPartId++;
    }

    /// <summary>Shows a part: its name carries its id, the stored z is not used.</summary>
    public void SetAvatarContentItemUI(Node go, AvatarContentItem item, long id, AvatarVector3 position, AvatarQuaternion rotation, AvatarVector3 scale,
        int sortingOrder)
    {
        go.Tag = item.tag.Length > 0 ? item.tag : "Untagged";
        // No space after the last "_", so a script can name the part in one word; the id is read either way.
        go.Name = item.tag + "_" + (currentAvatarPartList.Count - 1).ToString(CultureInfo.InvariantCulture) + "_" + id.ToString(CultureInfo.InvariantCulture);
        go.LocalPosition = position.XY;
        go.LocalRotation = rotation.ZDegrees;
        go.LocalScale = scale.XY;
        parts.Dress(go, item, sortingOrder, this);
        var outline = go.GetComponent<PartOutline>()!;
        outline.Show(false);
    }

    // ----- selection and layers -----

    public void OnSelectUp() => SelectStep(-1);

    public void OnSelectDown() => SelectStep(+1);

    private void SelectStep(int step)
    {
        var children = parts.partsContainer.Children;
        if (children.Count == 0) return;
        var i = Math.Max(0, GetAvatarPartIndexById(currentSelectedPartItemId));
        ClearSelection(-1);
        var target = step < 0 ? (i == 0 ? children.Count - 1 : i - 1) : (i == children.Count - 1 ? 0 : i + 1);
        Select(children[target]);
    }

    private void Select(Node go)
    {
        go.VisualOffset = Vector2.Zero;
        go.GetComponent<PartOutline>()!.Show(true, eggScale);
        currentSelectedPartItemId = GetPartItemIdFromName(go.Name);
    }

    /// <summary>Every part's outline off, except the one with <paramref name="selectedId"/>.</summary>
    public void ClearSelection(long selectedId)
    {
        foreach (var child in parts.partsContainer.Children)
        {
            if (selectedId != -1 && GetPartItemIdFromName(child.Name) == selectedId) continue;
            child.GetComponent<PartOutline>()?.Show(false);
        }
    }

    private Node? Selected => currentSelectedPartItemId == -1 ? null : parts.partsContainer.Children.FirstOrDefault(c => GetPartItemIdFromName(c.Name) == currentSelectedPartItemId);

    public void OnLayerUp()
    {
        if (Selected is not { } go) return;
        SetLayer(go, go.SortingOrder + 1);
    }

    /// <summary>Down one step, never below the lowest layer.</summary>
    public void OnLayerDown()
    {
        if (Selected is not { } go || go.SortingOrder <= LowestLayer) return;
        SetLayer(go, go.SortingOrder - 1);
    }

    private void SetLayer(Node go, int order)
    {
        go.SortingOrder = order;
        go.GetComponent<PartOutline>()?.Refresh(eggScale);
        SetAvatarPartItemSorintgOrder(go, order);
    }

    // ----- undo -----

    /// <summary>Takes back the last move, pinch or turn; again gives the same; nothing for a deleted part.</summary>
    public void UndoLastAction()
    {
        if (parts.partsContainer.Children.Count == 0) return;
        var id = historyItem.avatarPart.id;
        var go = parts.partsContainer.Children.FirstOrDefault(c => GetPartItemIdFromName(c.Name) == id);
        var record = GetAvatarPartItemById(id);
        if (go == null || record == null) return;
        switch (historyItem.type)
        {
            case HistoryItem.Move:
                go.LocalPosition = historyItem.avatarPart.position.XY;
                record.position = historyItem.avatarPart.position;
                break;
            case HistoryItem.PinchZoom:
                go.LocalScale = historyItem.avatarPart.scale.XY;
                record.scale = historyItem.avatarPart.scale;
                go.GetComponent<Engine.Physics.BoxCollider>()?.Refresh();
                break;
            case HistoryItem.Rotate:
                go.LocalRotation = historyItem.avatarPart.rotation.ZDegrees;
                record.rotation = historyItem.avatarPart.rotation;
                break;
            default:
                return;
        }
        go.GetComponent<PartOutline>()?.Refresh(eggScale);
    }

    // ----- slots -----

    public void SaveAvatar(int slot)
    {
        currentSelectedPartItemId = -1;
        HideLineRenderer();
        currentAvatar.slot = slot;
        currentAvatar.partList = currentAvatarPartList;
        GameData.current.currentAvatarSlot = slot;
        GameData.Save();
        var saved = serializer.Save(currentAvatar, SlotFileName(slot));
        AnalyticsInit.AvatarEditorSavedItemCountLog(currentAvatarPartList.Count);
        AnalyticsInit.AvatarEditorSavedClickLog();
        mainController.toast?.Show(Localization.Get(saved ? "avatar_editor_saved" : "avatar_editor_not_saved"), 2.5f, ToastPosition.Center);
        AudioManager.instance?.PlaySound(saved ? "reward" : "error", true);
        _onAvatarUIAvatarSave?.Invoke();
    }

    /// <summary>Puts the saved decoration on the egg; with no slot file the egg stays as it is.</summary>
    public void LoadAvatar(int slot)
    {
        if (!serializer.HasSaved(SlotFileName(slot))) return;
        currentSelectedPartItemId = -1;
        ClearAllAvatarParts();
        // A file that is no avatar reads as an empty one: the egg shows bare.
        currentAvatar = serializer.Load(SlotFileName(slot)) ?? new Avatar { slot = slot };
        foreach (var stored in currentAvatar.partList.ToList())
        {
            var item = GetAvatarContentItem(stored.contentItemid);
            currentAvatarPartList.Add(stored);
            var go = parts.NewPart(item.tag);
            SetAvatarContentItemUI(go, item, stored.id, stored.position, stored.rotation, stored.scale, stored.sortingOrder);
        }
    }

    public void RemoveLastAddedAvatarPart()
    {
        var children = parts.partsContainer.Children;
        if (children.Count > 0) children[^1].Destroy();
        if (currentAvatarPartList.Count > 0) currentAvatarPartList.RemoveAt(currentAvatarPartList.Count - 1);
        currentSelectedPartItemId = -1;
        ClearSelection(-1);
    }

    public void ClearAllAvatarParts()
    {
        var children = parts.partsContainer.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].Destroy();
            if (i < currentAvatarPartList.Count) currentAvatarPartList.RemoveAt(i);
        }
        currentAvatarPartList.Clear();
    }

    public void HideLineRenderer()
    {
        foreach (var child in parts.partsContainer.Children) child.GetComponent<PartOutline>()?.Show(false);
    }

    /// <summary>A part dropped on the bin: its record and its picture go; this cannot be undone.</summary>
    internal void DeletePart(Node go, long id)
    {
        var content = GetAvatarPartItemFromList(id);
        if (content != -1) AnalyticsInit.AvatarEditorItemDeletedLog(go.Tag, content);
        currentSelectedPartItemId = id;
        RemoveAvatarPart(id);
        go.Destroy();
        currentSelectedPartItemId = -1;
        AudioManager.instance?.PlaySound("avatar_remove", true);
    }

    public void OnHelp() => DialogStack.Of(Scene).Get<DialogHelp>()?.ShowPanel();

    // ----- opening and closing -----

    public void InitAvatarEditor()
    {
        if (isAvatarEditorUIOpen) return;
        mainController.OnStopMiniGameTimer();
        isAvatarEditorUIOpen = true;
        DialogStack.Of(Scene).Opened(this);
        parts.dialogContainer.SetActive(true);
        parts.rotationHandle.SetActive(true);
        var m = mainController;
        Record(parts.listContainer);
        parts.listContainer.LocalPosition = AvatarEditorLayout.ListHidden;
        parts.listContainer.MoveTo(AvatarEditorLayout.ListShown, 0.375f).SetEase(Ease.OutCubic);
        Record(m.topBarContainer);
        m.topBarContainer.MoveYTo(AvatarEditorLayout.TopBarAway, 0.4f).SetEase(Ease.InOutSine);
        Record(m.eggContainer);
        m.eggContainer.MoveYTo(AvatarEditorLayout.EggLift, 0.5f).SetEase(Ease.OutCubic);
        if (GameData.current.currentEquipment != Constants.EQ_HAND)
        {
            equipmentRecordedX = m.equipmentContainer.LocalPosition.X;
            m.equipmentContainer.MoveXTo(AvatarEditorLayout.EquipmentAway, 0.3f);
        }
        parts.leftMenu.MoveTo(AvatarEditorLayout.LeftMenuShown, 0.5f).SetEase(Ease.OutBack);
        parts.rightMenu.MoveTo(AvatarEditorLayout.RightMenuShown, 0.5f).SetEase(Ease.OutBack);
        Record(m.sideMenu);
        m.sideMenu.MoveXTo(AvatarEditorLayout.SideMenuAway, 0.05f).OnComplete(() => m.sideMenu.SetActive(false));
        Record(m.gridContainer);
        m.gridContainer.MoveYTo(AvatarEditorLayout.BottomAway, 0.5f);
        Record(m.actionsContainer);
        m.actionsContainer.MoveXTo(AvatarEditorLayout.ActionsAway, 0.3f);
        parts.deleteArea.SetActive(true);
        parts.deleteArea.LocalPosition = AvatarEditorLayout.DeleteAreaHidden;
        parts.deleteArea.MoveXTo(AvatarEditorLayout.DeleteAreaShown.X, 0.3f).SetEase(Ease.OutCubic);

        Bind(parts.dialogClose, ClosePanel);
        Bind(parts.undoButton, UndoLastAction);
        Bind(parts.saveButton, () => SaveAvatar(currentAvatarSlot));
        Bind(parts.loadButton, () => LoadAvatar(currentAvatarSlot));
        Bind(parts.selectUpButton, OnSelectUp);
        Bind(parts.selectDownButton, OnSelectDown);
        Bind(parts.layerUpButton, OnLayerUp);
        Bind(parts.layerDownButton, OnLayerDown);
        Bind(parts.helpButton, OnHelp);
    }

    private void Record(Node node) => recorded[node] = node.LocalPosition;

    private static void Bind(Button button, Action action)
    {
        button.RemoveAllListeners();
        button.AddListener(action);
    }

    public void ClosePanel() => OnClose();

    public void OnClose()
    {
        if (!isAvatarEditorUIOpen) return;
        OnComplete();
    }

    /// <summary>The saved decoration comes back (unsaved parts stay when nothing was ever saved), and
    /// the main screen slides back in; the editor counts as closed once the top bar is home.</summary>
    public void OnComplete()
    {
        currentSelectedPartItemId = -1;
        parts.rotationHandle.SetActive(false);
        LoadAvatar(GameData.current.currentAvatarSlot);
        HideLineRenderer();
        var m = mainController;
        parts.deleteArea.MoveXTo(AvatarEditorLayout.DeleteAreaHidden.X, 0.1f);
        parts.deleteArea.SetActive(false);
        parts.leftMenu.MoveTo(AvatarEditorLayout.LeftMenuHidden, 0.5f);
        parts.rightMenu.MoveTo(AvatarEditorLayout.RightMenuHidden, 0.5f);
        var topBarHome = m.topBarContainer.MoveYTo(Recorded(m.topBarContainer).Y, 0.4f);
        m.eggContainer.MoveYTo(Recorded(m.eggContainer).Y, 0.4f);
        m.equipmentContainer.MoveXTo(equipmentRecordedX, 0.5f);
        m.sideMenu.SetActive(true);
        m.sideMenu.MoveXTo(Recorded(m.sideMenu).X, 0.4f);
        m.gridContainer.MoveYTo(Recorded(m.gridContainer).Y, 0.5f);
        m.actionsContainer.MoveXTo(Recorded(m.actionsContainer).X, 0.3f);
        parts.listContainer.MoveTo(AvatarEditorLayout.ListHidden, 0.4f);
        topBarHome.OnComplete(CloseDialogContainer);
    }

    private Vector2 Recorded(Node node) => recorded.TryGetValue(node, out var p) ? p : node.LocalPosition;

    public void CloseDialogContainer()
    {
        isAvatarEditorUIOpen = false;
        DialogStack.Of(Scene).Closed(this);
        _onAvatarUIClosed?.Invoke();
        mainController.OnResumeMiniGameTimer();
        mainController.ActivateMainUI(true);
        parts.dialogContainer.SetActive(false);
    }

    /// <summary>The phone's back key closes the editor as its close button does.</summary>
    public void OnBackKey() => ClosePanel();
}
