namespace SnackShop.Engine.Events;

/// <summary>Marker of every component that receives events from the event system.</summary>
public interface IEventHandler;

public interface IPointerEnterHandler : IEventHandler { void OnPointerEnter(PointerEventData eventData); }

public interface IPointerExitHandler : IEventHandler { void OnPointerExit(PointerEventData eventData); }

public interface IPointerDownHandler : IEventHandler { void OnPointerDown(PointerEventData eventData); }

public interface IPointerUpHandler : IEventHandler { void OnPointerUp(PointerEventData eventData); }

public interface IPointerClickHandler : IEventHandler { void OnPointerClick(PointerEventData eventData); }

/// <summary>Told at the press when the object may become the target of a drag.</summary>
public interface IInitializePotentialDragHandler : IEventHandler { void OnInitializePotentialDrag(PointerEventData eventData); }

public interface IBeginDragHandler : IEventHandler { void OnBeginDrag(PointerEventData eventData); }

public interface IDragHandler : IEventHandler { void OnDrag(PointerEventData eventData); }

public interface IEndDragHandler : IEventHandler { void OnEndDrag(PointerEventData eventData); }

public interface IDropHandler : IEventHandler { void OnDrop(PointerEventData eventData); }

public interface IScrollHandler : IEventHandler { void OnScroll(PointerEventData eventData); }

public interface ISelectHandler : IEventHandler { void OnSelect(BaseEventData eventData); }

public interface IDeselectHandler : IEventHandler { void OnDeselect(BaseEventData eventData); }

/// <summary>Told every frame while its object is selected.</summary>
public interface IUpdateSelectedHandler : IEventHandler { void OnUpdateSelected(BaseEventData eventData); }

public interface IMoveHandler : IEventHandler { void OnMove(AxisEventData eventData); }

/// <summary>Told when the Enter key confirms the selected object.</summary>
public interface ISubmitHandler : IEventHandler { void OnSubmit(BaseEventData eventData); }