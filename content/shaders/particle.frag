// A particle is one cell of the atlas, which holds heat (r), light (g) and cover (a).
in vec2 uv;
in vec4 color;
in vec4 data; // The cell's column and row, and how many of each there are.
uniform sampler2D image;
out vec4 pixel;

void main() {
    vec4 speck = texture(image, (data.xy + 0.5 + 0.495 * uv) / data.zw);
    pixel = vec4(mix(color.rgb * speck.g, vec3(1.0), speck.r), color.a * speck.a);
}
