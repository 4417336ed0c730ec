/*
 * Carries the tapped button from RowItem.OnClick to Level.OnSelectView.
 */
namespace StateLevel;

public delegate void SelectedDelegate(RowItem rowItem);
