using System.Globalization;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

namespace Dunevolt.Game;

/// <summary>
/// One battle slot: the place a cannon stands in. Every change goes through <see cref="SetTank"/>, which mirrors it
/// into the saved battle slots and the running battle's cannons. Snacks of the table and cannons of other slots are
/// dropped on it; a cannon goes back to the table through <see cref="MoveToTableSlot"/>.
/// </summary>
public sealed class TankSlot : GameBehaviour, IDropable
{
    /// <summary>Where the slot's cannon stands and is spawned.</summary>
    public Transform TankSlotTrans = null!;
    public TankBase? CurTank;
    public int SlotIndex;

    /// <summary>Shows the cannon's level; the battle window hands its label over.</summary>
    public Text? LevelText;

    GameModel gameModel = null!;

    public const string MaxLevelError = "要生成的单位等级超出最高等级!";
    public const string NoRowError = "要生成的单位对应等级的信息无法找到";

    public bool IsEmpty => CurTank == null;

    protected override void OnCreate()
    {
        base.OnCreate();
        TankSlotTrans ??= Transform;
        gameModel = GetModel<GameModel>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        gameModel = GetModel<GameModel>();
        if (GetComponent<ViewIdentity>() == null)
            SceneObject.AddComponent<ViewIdentity>().Identity = new Identity("", "", "TankSlot" + SlotIndex.ToString(CultureInfo.InvariantCulture));
    }

    static GameModeBase? Game => GameModeBase.Ins;

    static DunevoltScene? Scene => DunevoltScene.Ins;

    /// <summary>Puts a cannon in the slot, or empties it, and records the change in the saved slots and the battle.</summary>
    public void SetTank(TankBase? tank)
    {
        if (tank != null)
        {
            if (Game is { } mode)
                mode.TankDict[SlotIndex] = tank;
            var skill = tank.Skill.CurSkill?.Type ?? SkillType.None;
            if (gameModel.TankSlots.TryGetValue(SlotIndex, out var saved))
            {
                saved.TankLevel = tank.Data.ID;
                saved.TankSkill = skill;
            }
            else
                gameModel.TankSlots[SlotIndex] = new SavedTankData { TankLevel = tank.Data.ID, TankSkill = skill };
            tank.SceneObject.SetActive(true);
        }
        else
        {
            Game?.TankDict.Remove(SlotIndex);
            gameModel.TankSlots.Remove(SlotIndex);
        }
        CurTank = tank;
        if (tank != null)
            tank.Index = SlotIndex;
        UpdateLevel();
    }

    public void UpdateLevel()
    {
        if (LevelText != null)
            LevelText.Value = CurTank == null ? "" : CurTank.Data.ID.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A cannon of the element level, spawned here; none when the slot is taken or the level has no row.</summary>
    public TankBase? SpawnTankByLevel(int level)
    {
        if (CurTank != null || Scene is not { } scene)
            return null;
        var row = GameModel.GetElementByCfg(level);
        if (row.id == 0)
        {
            LogError(NoRowError);
            return null;
        }
        var data = new TankData { ID = row.id, IsPreview = false, Power = row.Power, FiringRate = row.FiringRate, Hp = 1 };
        var tank = scene.SpawnTank(data, TankSlotTrans, true);
        tank.Index = SlotIndex;
        SetTank(tank);
        scene.UpdateHiddenTank();
        Dispatch(GameEvent.OnSetTank, this);
        return tank;
    }

    /// <summary>Takes the cannon away; its skill goes with it.</summary>
    public void RemoveCurTank()
    {
        if (CurTank is not { } tank)
            return;
        tank.Skill.RemoveCurSill();
        Scene?.DespawnTank(tank);
        SetTank(null);
        Scene?.UpdateHiddenTank();
    }

    /// <summary>
    /// The merge: the slot's cannon one level up, keeping its skill object, with the merge's experience and the
    /// upgrade's effect and sound. None beyond the highest element level.
    /// </summary>
    public TankBase? UpgradeTank()
    {
        if (CurTank is not { } old)
            return null;
        int level = old.Data.ID + 1;
        if (GameController.Ins.GetMaxLevel() < level)
        {
            LogError(MaxLevelError);
            return null;
        }
        var skill = old.Skill.CurSkill;
        RemoveCurTank();
        var tank = SpawnTankByLevel(level);
        if (tank == null)
            return null;
        if (skill != null)
            tank.Skill.SetSkill(skill);
        FxBoard.SpawnFx(FxSetting.Ins.VFXUpgradeTank, tank.Transform.Position, 0, 0);
        AudioManager.PlayClip(AudioManager.Clip.坦克升级);
        var element = new Element(level) { state = Element.State.Idle, sourceType = Element.SourceType.Normal };
        // The member perk: the merge's experience × 1.2.
        float exp = GameModel.GetElementByCfg(level).ExpGet * 1.2f;
        GameController.Ins.AddExp(exp);
        Dispatch(GameStateEvent.OnExpUpdate);
        Dispatch(GameStateEvent.OnMainExp);
        tank.Index = SlotIndex;
        foreach (var data in SkillSetting.Ins.SkillDic.Values)
            if (data.Level == level)
                tank.Skill.HasNewSkill = true;
        Dispatch(GameEvent.UpdateTankUI, this);
        // A new highest level counts for the battle at once; its reward and windows wait for the main screen.
        gameModel.UpdateMaxLevelInBattle(element.Level);
        Dispatch(GameEvent.OnTankUpgrade, this);
        Orvo.Analysis.AnalysisManager.Instance.Event("Merge", "Level", level);
        tank.SceneObject.SetActive(false);
        Dispatch("PlayTankMergeAnime", level - 1, this);
        return tank;
    }

    /// <summary>Merges the other slot's cannon of this level into this one; the other's skill is lost, this one's stays.</summary>
    public TankBase? CombineTankWith(TankSlot other)
    {
        if (other.CurTank is not { } theirs || CurTank is not { } mine || theirs.Data.ID != mine.Data.ID)
            return null;
        other.RemoveCurTank();
        Dispatch(GameEvent.UpdateTankUI, other);
        return UpgradeTank();
    }

    /// <summary>A table snack of another level (or any, on an empty slot) takes the slot; a cannon here goes back to the snack's cell.</summary>
    public void SwapWith(ElementItemView view)
    {
        if (view.element is not { } element)
            return;
        if (CurTank == null)
        {
            CurTank = SpawnTankByLevel(element.Level);
            if (Game?.GamePhase == GamePhase.Gaming)
                CurTank?.Attack.AttackStart();
            view.RemoveElement();
            return;
        }
        var back = new Element(CurTank.Data.ID) { state = Element.State.Idle, sourceType = Element.SourceType.Normal };
        var cell = gameModel.FindTableSlotByElement(element);
        view.RemoveElement();
        if (cell != null)
            gameModel.AddElementOnTable(back, cell);
        RemoveCurTank();
        SpawnTankByLevel(element.Level)?.Attack.AttackStart();
    }

    /// <summary>Two occupied slots exchange their cannons; each cannon keeps its skill.</summary>
    public void SwapWith(TankSlot other)
    {
        if (CurTank is not { } mine || other.CurTank is not { } theirs)
            return;
        var here = TankSlotTrans.Position;
        var there = other.TankSlotTrans.Position;
        theirs.Transform.Position = new Vector3(here.X, here.Y, theirs.Transform.Position.Z);
        mine.Transform.Position = new Vector3(there.X, there.Y, mine.Transform.Position.Z);
        var s1 = mine.Skill.CurSkill;
        var s2 = theirs.Skill.CurSkill;
        SetTank(theirs);
        if (s2 != null)
            theirs.Skill.SetSkill(s2);
        other.SetTank(mine);
        if (s1 != null)
            mine.Skill.SetSkill(s1);
        Dispatch(GameEvent.UpdateTankUI, this);
        Dispatch(GameEvent.UpdateTankUI, other);
    }

    /// <summary>Moves this slot's cannon, with its skill, to the target; an occupied target swaps.</summary>
    public void MoveToOtherSlot(TankSlot target)
    {
        if (CurTank is not { } tank || target == this)
            return;
        if (target.CurTank != null)
        {
            SwapWith(target);
            return;
        }
        var to = target.TankSlotTrans.Position;
        tank.Transform.Position = new Vector3(to.X, to.Y, tank.Transform.Position.Z);
        target.SetTank(tank);
        var skill = tank.Skill.CurSkill;
        SetTank(null);
        if (skill != null)
            tank.Skill.SetSkill(skill);
        Dispatch(GameEvent.UpdateTankUI, this);
        Dispatch(GameEvent.UpdateTankUI, target);
    }

    /// <summary>
    /// This slot's cannon dropped on a cell of the table: it swaps with a snack of another level, merges with a snack of
    /// its level (one up on the table), or goes onto an empty cell as a snack of its level.
    /// </summary>
    public void MoveToTableSlot(TableSlotItem cell)
    {
        if (CurTank is not { } tank || cell.tableSlot is not { } slot)
            return;
        int level;
        if (cell.curElement.element is { } shown && slot.element != null)
        {
            // A snack on sale stands on a shelf as well; it stays where it is.
            if (shown.state is Element.State.Selling or Element.State.Launching)
                return;
            if (shown.Level != tank.Data.ID)
            {
                level = tank.Data.ID;
                RemoveCurTank();
                SpawnTankByLevel(shown.Level);
            }
            else
            {
                if (GameController.Ins.GetMaxLevel() < shown.Level + 1)
                    return;
                RemoveCurTank();
                level = shown.Level + 1;
            }
            cell.curElement.RemoveElement();
        }
        else
        {
            level = tank.Data.ID;
            RemoveCurTank();
        }
        cell.CreateElement(new Element(level) { state = Element.State.Idle, sourceType = Element.SourceType.Normal });
        Dispatch(GameEvent.UpdateTankUI, this);
        Dispatch(GameEvent.CloseSkillTable);
    }

    /// <summary>A snack of the table or a cannon of another slot dropped here.</summary>
    public bool OnDrop(SceneObject obj, PointerEventData data)
    {
        Dispatch(GameEvent.CloseSkillTable);
        if (obj.GetComponent<ElementItemView>() is { element: { } element } view)
        {
            if (element.state != Element.State.Idle)
                return false;
            if (CurTank != null && CurTank.Data.ID == element.Level)
            {
                var merged = UpgradeTank();
                if (merged == null)
                    return false;
                view.RemoveElement();
                merged.Attack.AttackStart();
            }
            else
                SwapWith(view);
            Dispatch(GameEvent.UpdateTankUI, this);
            return true;
        }
        if (obj.GetComponent<TankBase>() is { } dropped && dropped != CurTank && Scene?.GetSlotByTank(dropped) is { } src)
        {
            if (CurTank != null)
            {
                if (CurTank.Data.ID == dropped.Data.ID && CurTank.Data.ID < GameController.Ins.GetMaxLevel())
                {
                    var merged = CombineTankWith(src);
                    if (merged == null)
                        return false;
                    merged.Attack.AttackStart();
                }
                else
                    SwapWith(src);
            }
            else
                src.MoveToOtherSlot(this);
            return true;
        }
        return false;
    }
}