let fine;
let = = 1;
